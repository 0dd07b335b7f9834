#!/usr/bin/env bash
# Checks the packages that packaging/build.sh left in packaging/out/ as a player would meet them:
# the menu entry and the AppStream metainfo validated, the .deb's files and metadata, the tarball's
# install.sh into a HOME of its own (with a space in it) and its --uninstall leaving that HOME
# empty, and the Windows and macOS archives holding what they must.
# Usage: packaging/check.sh [VERSION] [--linux-only]
# Needs desktop-file-validate (desktop-file-utils), appstreamcli (appstream), wrestool (icoutils),
# file and unzip.
set -euo pipefail
cd "$(dirname "$0")/.."
version="$(tr -d '[:space:]' < VERSION)"
linux_only=0
for arg in "$@"; do
    case "$arg" in --linux-only) linux_only=1 ;; *) version="$arg" ;; esac
done
out=packaging/out
id=org.skyway.Skyway
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
failed=0
fail() { echo "check: $*" >&2; failed=1; }
pass() { echo "check: $*"; }
need() { [ -e "$1" ] || [ -L "$1" ] || fail "missing: ${1#$work/}"; }

tarball="$out/skyway-$version-linux-x64.tar.gz"
deb="$out/skyway_${version}_amd64.deb"
for f in "$tarball" "$deb" "$out/$id.yml"; do [ -f "$f" ] || fail "no $f"; done
[ "$failed" -eq 0 ] || exit 1

# The .deb: its metadata and where its files go.
[ "$(dpkg-deb -f "$deb" Version)" = "$version" ] || fail "the .deb's Version is not $version"
[ "$(dpkg-deb -f "$deb" Package)" = skyway ] || fail "the .deb is not the package skyway"
mkdir "$work/deb"
dpkg-deb -x "$deb" "$work/deb"
d="$work/deb"
[ "$(readlink "$d/usr/games/skyway")" = /opt/skyway/skyway ] || fail "/usr/games/skyway is not a link to /opt/skyway/skyway"
for f in /opt/skyway/skyway /opt/skyway/LICENSE /opt/skyway/THIRD-PARTY-NOTICES.txt /opt/skyway/dotnet-THIRD-PARTY-NOTICES.txt \
    /opt/skyway/jitter2-THIRD-PARTY-NOTICES.txt /opt/skyway/content/fonts/DejaVuSans.ttf /opt/skyway/content/fonts/LICENSE-DejaVu.txt \
    /usr/share/applications/$id.desktop /usr/share/metainfo/$id.metainfo.xml /usr/share/icons/hicolor/scalable/apps/$id.svg \
    /usr/share/doc/skyway/copyright; do need "$d$f"; done
for size in 16 22 24 32 48 64 128 256 512; do
    icon="$d/usr/share/icons/hicolor/${size}x${size}/apps/$id.png"
    need "$icon"
    [ -f "$icon" ] && { file "$icon" | grep -q "PNG image data, $size x $size" || fail "$icon is not a $size × $size PNG"; }
done
[ "$(ls "$d/opt/skyway/content/courses" | wc -l)" -eq 61 ] || fail "the .deb does not hold the 61 courses"
desktop-file-validate "$d/usr/share/applications/$id.desktop" || fail "the .deb's menu entry does not validate"
appstreamcli validate --no-net "$d/usr/share/metainfo/$id.metainfo.xml" || fail "the metainfo does not validate"
grep -q "<release version=\"$version\"" "$d/usr/share/metainfo/$id.metainfo.xml" || fail "the metainfo's release is not $version"
[ "$("$d/opt/skyway/skyway" --version)" = "$version" ] || fail "the .deb's program does not say $version"
pass "the .deb: $(du -k "$deb" | cut -f1) KB, $(dpkg-deb -f "$deb" Installed-Size) KB installed"

# The tarball: install for a user whose HOME has a space, run it, uninstall, nothing left.
home="$work/home of a player"
mkdir -p "$home" "$work/tar"
tar xzf "$tarball" -C "$work/tar"
t="$work/tar/skyway-$version-linux-x64"
need "$t/install.sh"
need "$t/LICENSE"
desktop-file-validate "$t/share/applications/$id.desktop" || fail "the tarball's menu entry does not validate"
HOME="$home" XDG_DATA_HOME= bash "$t/install.sh" > "$work/install.log" || { cat "$work/install.log"; fail "install.sh failed"; }
grep -q "installed the command $home/.local/bin/skyway" "$work/install.log" || fail "install.sh does not say what it installed"
entry="$home/.local/share/applications/$id.desktop"
desktop-file-validate "$entry" || fail "the installed menu entry does not validate"
grep -qxF "Exec=\"$home/.local/opt/skyway/skyway\"" "$entry" || fail "the installed menu entry's Exec is not the quoted path: $(grep ^Exec "$entry")"
need "$home/.local/share/icons/hicolor/256x256/apps/$id.png"
(cd "$work" && [ "$(HOME="$home" "$home/.local/bin/skyway" --version)" = "$version" ]) || fail "the installed command does not say $version"
HOME="$home" XDG_DATA_HOME= bash "$home/.local/opt/skyway/install.sh" --uninstall > "$work/uninstall.log" || { cat "$work/uninstall.log"; fail "install.sh --uninstall failed"; }
left="$(find "$home" -mindepth 1)"
[ -z "$left" ] || fail "the uninstall left: $left"
pass "the tarball: installed into '$home', ran, uninstalled, nothing left"

# The Flatpak manifest names the tarball it is built over.
grep -q "path: skyway-$version-linux-x64.tar.gz" "$out/$id.yml" || fail "the Flatpak manifest does not name the tarball of $version"
grep -q "sha256: $(sha256sum "$tarball" | cut -d' ' -f1)" "$out/$id.yml" || fail "the Flatpak manifest's checksum is not the tarball's"

if [ "$linux_only" -eq 0 ]; then
    # Windows: a windowed skyway.exe carrying the icon and the version, beside its content and licences.
    zip="$out/skyway-$version-windows-x64.zip"
    mkdir "$work/win"
    unzip -q "$zip" -d "$work/win" || fail "no $zip"
    w="$work/win/skyway-$version-windows-x64"
    for f in skyway.exe skyway.dll raylib.dll LICENSE THIRD-PARTY-NOTICES.txt dotnet-THIRD-PARTY-NOTICES.txt VERSION \
        content/fonts/DejaVuSans.ttf content/fonts/LICENSE-DejaVu.txt settings/links.json; do need "$w/$f"; done
    [ "$(ls "$w/content/courses" | wc -l)" -eq 61 ] || fail "the Windows zip does not hold the 61 courses"
    file "$w/skyway.exe" | grep -q 'PE32+ executable (GUI) x86-64' || fail "skyway.exe is not a windowed x64 program: $(file -b "$w/skyway.exe")"
    wrestool -l "$w/skyway.exe" | grep -q 'type=14' || fail "skyway.exe carries no icon"
    wrestool -x --raw --type=16 "$w/skyway.exe" | strings -el | grep -A1 -x ProductVersion | grep -qx "$version" || fail "skyway.exe's version resource is not $version"
    pass "the Windows zip: windowed skyway.exe with its icon, $(du -k "$zip" | cut -f1) KB"

    # macOS: Skyway.app with its Info.plist, icon and program.
    for arch in arm64 x64; do
        zip="$out/skyway-$version-macos-$arch.zip"
        mkdir "$work/mac-$arch"
        unzip -q "$zip" -d "$work/mac-$arch" || fail "no $zip"
        c="$work/mac-$arch/Skyway.app/Contents"
        for f in Info.plist PkgInfo Resources/skyway.icns Resources/LICENSE MacOS/skyway MacOS/libraylib.dylib MacOS/LICENSE \
            MacOS/THIRD-PARTY-NOTICES.txt MacOS/content/fonts/DejaVuSans.ttf; do need "$c/$f"; done
        [ -x "$c/MacOS/skyway" ] || fail "Skyway.app's program is not executable ($arch)"
        want=$([ "$arch" = arm64 ] && echo arm64 || echo x86_64)
        file "$c/MacOS/skyway" | grep -q "Mach-O 64-bit.*$want" || fail "Skyway.app's program is not a $want Mach-O: $(file -b "$c/MacOS/skyway")"
        file "$c/Resources/skyway.icns" | grep -q 'Mac OS X icon' || fail "skyway.icns is no icon file"
        for key in CFBundleExecutable:skyway CFBundleIdentifier:$id CFBundleIconFile:skyway.icns CFBundleShortVersionString:$version CFBundleVersion:$version; do
            grep -A1 "<key>${key%%:*}</key>" "$c/Info.plist" | grep -q "<string>${key#*:}</string>" || fail "Info.plist: ${key%%:*} is not ${key#*:}"
        done
        pass "the macOS $arch zip: Skyway.app with Info.plist and icon, $(du -k "$zip" | cut -f1) KB"
    done
fi

exit "$failed"
