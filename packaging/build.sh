#!/usr/bin/env bash
# Builds every package of the game from the self-contained publish, into packaging/out/:
#   skyway-VERSION-linux-x64.tar.gz      the program with install.sh (per-user install and --uninstall)
#   skyway_VERSION_amd64.deb             for Debian and Ubuntu (dpkg-deb)
#   org.skyway.Skyway.yml                a Flatpak manifest over the tarball
#   skyway-VERSION-windows-x64.zip       a windowed skyway.exe with the game's icon
#   skyway-VERSION-macos-arm64.zip       Skyway.app (and -macos-x64.zip for Intel Macs)
# Usage: packaging/build.sh [VERSION] [--linux-only]
# VERSION defaults to the file VERSION at the top of the repository, the game's one version number;
# a VERSION given here goes into that build's program (--version), file names and metadata alike.
# Needs the .NET SDK, dpkg-deb and zip; NuGet is asked for the Windows and macOS runtimes.
set -euo pipefail
cd "$(dirname "$0")/.."
root="$PWD"

version="$(tr -d '[:space:]' < VERSION)"
linux_only=0
for arg in "$@"; do
    case "$arg" in
        --linux-only) linux_only=1 ;;
        -*) echo "build.sh: unknown option $arg" >&2; exit 2 ;;
        *) version="$arg" ;;
    esac
done
[[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]] || { echo "build.sh: VERSION must be like 1.2.3, not '$version'" >&2; exit 2; }
for tool in dotnet dpkg-deb zip; do
    command -v "$tool" >/dev/null || { echo "build.sh: $tool is needed (Debian: apt-get install dpkg zip; .NET 10 SDK for dotnet)" >&2; exit 1; }
done

id=org.skyway.Skyway
out="$root/packaging/out"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
rm -rf "$out"
mkdir -p "$out"
nuget="${NUGET_PACKAGES:-$HOME/.nuget/packages}"
date="$(date -u +%Y-%m-%d)"
# A byte-for-byte rebuild wants fixed times in the archives; SOURCE_DATE_EPOCH gives one.
export SOURCE_DATE_EPOCH="${SOURCE_DATE_EPOCH:-$(git log -1 --format=%ct 2>/dev/null || date +%s)}"

step() { printf '== %s\n' "$*"; }

step "icons"
dotnet run -c Release --project tools/Skyway.IconGen -- "$work/icons" >/dev/null
icons="$work/icons"

# The program for one runtime, with the licences of everything it carries.
publish() {
    local rid="$1" to="$2"
    shift 2
    step "publish $rid"
    dotnet publish src/Skyway.Desktop -c Release -r "$rid" --self-contained -p:Version="$version" \
        -p:DebugType=none -p:GenerateDocumentationFile=false "$@" -o "$to" >"$work/publish-$rid.log" 2>&1 \
        || { cat "$work/publish-$rid.log" >&2; echo "build.sh: dotnet publish -r $rid failed" >&2; exit 1; }
    rm -f "$to"/*.pdb "$to"/*.xml
    local runtime jitter
    runtime="$(ls -d "$nuget/microsoft.netcore.app.runtime.$rid"/*/ | sort -V | tail -n 1)"
    jitter="$(sed -n 's/.*Include="Jitter2" Version="\([^"]*\)".*/\1/p' Directory.Packages.props)"
    cp "$runtime/THIRD-PARTY-NOTICES.TXT" "$to/dotnet-THIRD-PARTY-NOTICES.txt"
    cp "$nuget/jitter2/$jitter/THIRD-PARTY-NOTICES.txt" "$to/jitter2-THIRD-PARTY-NOTICES.txt"
    printf '%s\n' "$version" > "$to/VERSION"
    local shown
    if [ "$rid" = linux-x64 ]; then
        shown="$("$to/skyway" --version)"
        [ "$shown" = "$version" ] || { echo "build.sh: the program says it is $shown, not $version" >&2; exit 1; }
    fi
}

# The freedesktop files: menu entry (Exec given), icons and AppStream metainfo, under $1.
share_tree() {
    local share="$1" exec="$2" size
    mkdir -p "$share/applications" "$share/metainfo" "$share/icons/hicolor/scalable/apps"
    sed "s|@EXEC@|$exec|" packaging/linux/$id.desktop > "$share/applications/$id.desktop"
    sed "s|@VERSION@|$version|; s|@DATE@|$date|" packaging/linux/$id.metainfo.xml > "$share/metainfo/$id.metainfo.xml"
    for size in 16 22 24 32 48 64 128 256 512; do
        mkdir -p "$share/icons/hicolor/${size}x${size}/apps"
        cp "$icons/skyway-$size.png" "$share/icons/hicolor/${size}x${size}/apps/$id.png"
    done
    cp "$icons/skyway.svg" "$share/icons/hicolor/scalable/apps/$id.svg"
}

tarball() {
    local name="skyway-$version-linux-x64" dir="$work/tar/skyway-$version-linux-x64"
    step "$name.tar.gz"
    mkdir -p "$work/tar"
    cp -a "$work/linux" "$dir"
    cp packaging/linux/install.sh "$dir/install.sh"
    chmod 755 "$dir/install.sh" "$dir/skyway"
    share_tree "$dir/share" skyway # install.sh writes the real path into Exec
    tar --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$SOURCE_DATE_EPOCH" \
        -C "$work/tar" -czf "$out/$name.tar.gz" "$name"
}

deb() {
    local pkg="$work/deb" name="skyway_${version}_amd64.deb"
    step "$name"
    mkdir -p "$pkg/DEBIAN" "$pkg/opt" "$pkg/usr/games" "$pkg/usr/share/doc/skyway"
    cp -a "$work/linux" "$pkg/opt/skyway"
    chmod 755 "$pkg/opt/skyway/skyway"
    ln -s /opt/skyway/skyway "$pkg/usr/games/skyway"
    share_tree "$pkg/usr/share" /usr/games/skyway
    # Debian's copyright file: the game's licence and the notices of the parts it carries.
    {
        echo "Format: https://www.debian.org/doc/packaging-manuals/copyright-format/1.0/"
        echo "Upstream-Name: Skyway"
        echo
        echo "Files: *"
        echo "Copyright: 2027 the Skyway developers"
        echo "License: MIT"
        sed 's/^$/./; s/^/ /' LICENSE
        echo
        echo "Comment: the parts Skyway carries, each under its own licence, follow;"
        echo " the .NET runtime's and Jitter2's own notices are in /opt/skyway."
        sed 's/^$/./; s/^/ /' THIRD-PARTY-NOTICES.txt
    } > "$pkg/usr/share/doc/skyway/copyright"
    find "$pkg" -type d -exec chmod 755 {} +
    local size
    size="$(du -sk --exclude=DEBIAN "$pkg" | cut -f1)"
    # What the window library and the runtime load: X11 and its extensions (GLFW opens them at
    # run time), Mesa's OpenGL and its drivers, ALSA for sound; glibc, libgcc and libstdc++ for .NET.
    cat > "$pkg/DEBIAN/control" <<EOF
Package: skyway
Version: $version
Section: games
Priority: optional
Architecture: amd64
Maintainer: The Skyway developers <skyway@example.org>
Installed-Size: $size
Depends: libc6 (>= 2.27), libgcc-s1, libstdc++6, libgl1, libglx-mesa0, libgl1-mesa-dri, libx11-6, libxcursor1, libxrandr2, libxi6, libxinerama1, libasound2t64 | libasound2
Recommends: xdg-utils
Description: car-stunt game on elevated obstacle courses
 Skyway is a single-player 3D car-stunt game: drive along elevated obstacle
 courses (hammers, fans, saw cogs, rods, swinging balls, windmills) from the
 start to the finish, in a career of five themed modes, ten multiplayer levels
 against a computer-driven opponent, or free drive in a stunt park.
 .
 It needs an X display (on Wayland, XWayland) and OpenGL 3.3.
EOF
    dpkg-deb --root-owner-group -Zxz --build "$pkg" "$out/$name" >/dev/null
}

flatpak_manifest() {
    step "$id.yml"
    local sum
    sum="$(sha256sum "$out/skyway-$version-linux-x64.tar.gz" | cut -d' ' -f1)"
    sed "s|@VERSION@|$version|g; s|@SHA256@|$sum|" packaging/flatpak/$id.yml > "$out/$id.yml"
}

windows() {
    local name="skyway-$version-windows-x64"
    publish win-x64 "$work/zip/$name" -p:ApplicationIcon="$icons/skyway.ico"
    step "$name.zip"
    (cd "$work/zip" && zip -qr -X "$out/$name.zip" "$name")
}

macos() {
    local rid="$1" arch="$2" name="skyway-$version-macos-$2"
    local app="$work/mac-$arch/Skyway.app"
    mkdir -p "$app/Contents/Resources"
    publish "$rid" "$app/Contents/MacOS"
    step "$name.zip"
    sed "s|@VERSION@|$version|g; s|@MACOS@|14.0|" packaging/macos/Info.plist > "$app/Contents/Info.plist"
    printf 'APPL????' > "$app/Contents/PkgInfo"
    cp "$icons/skyway.icns" "$app/Contents/Resources/skyway.icns"
    for notice in LICENSE THIRD-PARTY-NOTICES.txt; do cp "$app/Contents/MacOS/$notice" "$app/Contents/Resources/$notice"; done
    chmod 755 "$app/Contents/MacOS/skyway"
    (cd "$work/mac-$arch" && zip -qry -X "$out/$name.zip" Skyway.app)
}

publish linux-x64 "$work/linux"
tarball
deb
flatpak_manifest
if [ "$linux_only" -eq 0 ]; then
    windows
    macos osx-arm64 arm64
    macos osx-x64 x64
fi

step "packages in packaging/out"
(cd "$out" && ls -l --block-size=K)
