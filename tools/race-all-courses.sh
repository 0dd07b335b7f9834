#!/usr/bin/env bash
# Races courses headless through the program's own command line, in parallel, and exits non-zero
# if any race was not won. The career levels and the free park go in the free car, multiplayer in
# the best car (9).
#   tools/race-all-courses.sh            every course on autopilot (--driver ai)
#   tools/race-all-courses.sh keys       the average tapper (a model of a person at the keys) on the
#                                        courses a person must be able to win: all of career mode 1,
#                                        levels 1-5 of modes 2-5, the free park
#   tools/race-all-courses.sh keys all   the average tapper on every course
#   tools/race-all-courses.sh keys:KIND[:SEED] [all]
#                                        another kind of person (keys:holder_beginner, keys:noisy:2)
set -uo pipefail
cd "$(dirname "$0")/.."
driver=${1:-ai}
set_=${2:-}
case "$driver" in ai|keys|keys:*) ;; *) echo "usage: $0 [ai|keys[:KIND[:SEED]]] [all]" >&2; exit 2 ;; esac
dotnet build src/Skyway.Desktop -c Release >/dev/null || exit 2
# A kind the program does not know says so once, not in every race.
check=$(mktemp -d)
dotnet run -c Release --no-build --project src/Skyway.Desktop -- --headless --driver "$driver" --frames 1 --data-dir "$check" >/dev/null || exit 2

races=(free)
if [ "$driver" != ai ] && [ "$set_" != all ]; then
    for l in $(seq 1 10); do races+=("career:1:$l"); done
    for m in 2 3 4 5; do for l in $(seq 1 5); do races+=("career:$m:$l"); done; done
else
    for m in 1 2 3 4 5; do for l in $(seq 1 10); do races+=("career:$m:$l"); done; done
    for l in $(seq 1 10); do races+=("multi:$l --car 9"); done
fi

work=$(mktemp -d)
printf '%s\n' "${races[@]}" | DRIVER=$driver xargs -P "$(nproc)" -I{} sh -c '
    out=$(dotnet run -c Release --no-build --project src/Skyway.Desktop -- --headless --driver "$DRIVER" --race {} --data-dir "$(mktemp -d)" 2>/dev/null | tail -n 1)
    echo "{}: $out"' > "$work/results"
sort -V "$work/results"
lost=$(grep -vc ': result: won' "$work/results")
echo "courses ($driver): $(( ${#races[@]} - lost )) won, $lost not won"
[ "$lost" -eq 0 ]
