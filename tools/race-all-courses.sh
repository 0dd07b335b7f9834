#!/usr/bin/env bash
# Races every course headless on autopilot through the program's own command line, in parallel:
# the career levels and the free park in the free car, multiplayer in the best car (9).
# Prints one line per race and exits non-zero if any race was not won.
set -uo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Skyway.Desktop -c Release >/dev/null || exit 2

races=(free)
for m in 1 2 3 4 5; do for l in $(seq 1 10); do races+=("career:$m:$l"); done; done
for l in $(seq 1 10); do races+=("multi:$l --car 9"); done

work=$(mktemp -d)
printf '%s\n' "${races[@]}" | xargs -P "$(nproc)" -I{} sh -c '
    out=$(dotnet run -c Release --no-build --project src/Skyway.Desktop -- --headless --autopilot --race {} --data-dir "$(mktemp -d)" 2>/dev/null | tail -n 1)
    echo "{}: $out"' > "$work/results"
sort -V "$work/results"
lost=$(grep -vc ': result: won' "$work/results")
echo "courses: $(( ${#races[@]} - lost )) won, $lost not won"
[ "$lost" -eq 0 ]
