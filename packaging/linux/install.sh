#!/usr/bin/env bash
# Installs Skyway from this folder (an unpacked skyway-VERSION-linux-x64.tar.gz) for the current
# user, or takes it away again:
#   ./install.sh               the program in ~/.local/opt/skyway, the command ~/.local/bin/skyway,
#                              the menu entry, its icons and the software-centre entry
#   ./install.sh --uninstall   removes exactly what the install put there
# Nothing needs root. The player's progress, settings and log are never touched.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
id=org.skyway.Skyway
share="${XDG_DATA_HOME:-$HOME/.local/share}"
case "$share" in /*) ;; *) share="$HOME/.local/share" ;; esac # a relative XDG path is to be ignored
program="$HOME/.local/opt/skyway"
bin="$HOME/.local/bin"
record="$program/installed-files.txt"

say() { printf '%s\n' "$*"; }

uninstall() {
    if [ ! -f "$record" ]; then
        say "Skyway is not installed for this user (no $record)."
        return 0
    fi
    # Files first, then the folders the install made, deepest first, each only if empty.
    local kind path
    local -a folders=()
    while IFS=$'\t' read -r kind path; do
        case "$kind" in
            file) [ -e "$path" ] || [ -L "$path" ] && rm -f -- "$path" && say "removed $path" ;;
            folder) folders=("$path" "${folders[@]}") ;;
        esac
    done < "$record"
    rm -rf -- "$program"
    say "removed $program"
    for path in "${folders[@]}"; do
        [ -d "$path" ] && rmdir -- "$path" 2>/dev/null && say "removed the empty folder $path"
    done
    say "Skyway is uninstalled. Your progress and settings stay in ~/.local/share/skyway and ~/.config/skyway."
}

# Makes each missing folder of a path, writing down the ones it made so the uninstall can remove them.
made_folders=()
make_folder() {
    local path="$1" missing=()
    while [ ! -d "$path" ]; do
        missing=("$path" "${missing[@]}")
        path="$(dirname "$path")"
    done
    for path in "${missing[@]}"; do
        mkdir -- "$path"
        made_folders+=("$path")
    done
}

installed_files=()
put() { # put FROM TO: copies one file, writing it down
    make_folder "$(dirname "$2")"
    cp -- "$1" "$2"
    installed_files+=("$2")
    say "installed $2"
}

# The Exec value of a desktop entry: the path in double quotes, with the characters a desktop
# entry reserves inside quotes escaped, then escaped again as a string value.
desktop_exec() {
    local s="$1"
    s="${s//\\/\\\\}"; s="${s//\"/\\\"}"; s="${s//\`/\\\`}"; s="${s//\$/\\\$}"
    s="\"$s\""
    s="${s//\\/\\\\}"; s="${s//%/%%}"
    printf '%s' "$s"
}

install() {
    [ -x "$here/skyway" ] || { say "install.sh: no program beside it ($here/skyway); run it from the unpacked tarball" >&2; exit 1; }
    [ -d "$here/share" ] || { say "install.sh: the folder $here/share (menu entry and icons) is missing" >&2; exit 1; }
    if [ -f "$record" ]; then
        say "An earlier Skyway is installed; it goes first."
        uninstall
    fi

    make_folder "$(dirname "$program")"
    mkdir -- "$program"
    cp -R -- "$here/." "$program/"
    say "installed the program in $program"

    make_folder "$bin"
    ln -s -- "$program/skyway" "$bin/skyway"
    installed_files+=("$bin/skyway")
    say "installed the command $bin/skyway"

    local entry="$share/applications/$id.desktop" exec
    exec="$(desktop_exec "$program/skyway")"
    make_folder "$(dirname "$entry")"
    while IFS= read -r line; do
        case "$line" in
            Exec=*) printf 'Exec=%s\n' "$exec" ;;
            TryExec=*) printf 'TryExec=%s\n' "$program/skyway" ;;
            *) printf '%s\n' "$line" ;;
        esac
    done < "$here/share/applications/$id.desktop" > "$entry"
    installed_files+=("$entry")
    say "installed the menu entry $entry"

    local icon
    while IFS= read -r icon; do
        put "$here/share/$icon" "$share/$icon"
    done < <(cd "$here/share" && find icons -type f | sort)
    put "$here/share/metainfo/$id.metainfo.xml" "$share/metainfo/$id.metainfo.xml"

    {
        local path
        for path in "${installed_files[@]}"; do printf 'file\t%s\n' "$path"; done
        for path in "${made_folders[@]}"; do printf 'folder\t%s\n' "$path"; done
    } > "$record"

    say "Skyway $(cat "$here/VERSION" 2>/dev/null || echo) is installed: find it in the games menu, or run 'skyway'."
    case ":$PATH:" in
        *":$bin:"*) ;;
        *) say "Note: $bin is not on your PATH, so the command 'skyway' is not found yet. Log in again (most systems add it once it exists), add it with: export PATH=\"\$HOME/.local/bin:\$PATH\", or run $bin/skyway." ;;
    esac
    say "To remove it: $program/install.sh --uninstall"
}

case "${1:-}" in
    "") install ;;
    --uninstall) uninstall ;;
    -h|--help) sed -n '2,8p' "$0" | sed 's/^# \{0,1\}//' ;;
    *) say "install.sh: unknown option '$1' (use --uninstall, or nothing to install)" >&2; exit 2 ;;
esac
