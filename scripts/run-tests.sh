#!/usr/bin/env bash
# Runs every test of the built solution (Release, as test.sh builds it) in processes side by side, and is red when any
# of them is.
# - Kestrow.Tests: each group of window classes (trait "Display", see WindowCollection) in a process of its own, so
#   no one chain of windows is the floor of the run, and the rest of its tests in one more.
# - Every other test project in a process of its own.
# No process gets the caller's DISPLAY: each window opens on a virtual display of its own (VirtualDisplay), so the
# groups' windows never meet, nor meet another program's.
# Each process's output goes to a log; at the end each summary is shown, the whole log of a red process, and one
# line of the totals.
set -uo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"
logs="$(mktemp -d "${TMPDIR:-/tmp}/kestrow-tests.XXXXXX")"
names=()
pids=()
# The windows that opened only on their second try say why here (VirtualDisplay.OpenWindow).
export KESTROW_WINDOW_RETRIES="$logs/window-retries.log"
trap 'kill "${pids[@]}" 2>/dev/null; rm -rf "$logs"; exit 130' INT TERM

# A process still running after this long has hung: it is stopped and counts as red, so a run always ends.
limit=20m

# start NAME PROJECT [dotnet test arguments...]
start() {
  local name=$1 project=$2
  shift 2
  env -u DISPLAY timeout --kill-after=30 "$limit" dotnet test "$project" -c Release --no-build -nologo "$@" >"$logs/${#names[@]}.log" 2>&1 &
  pids+=($!)
  names+=("$name")
}

# The longest chains start first: the window groups, then the rest of the game's tests, then the other projects.
groups=$(grep -rhoE --include='*.cs' 'Trait\(WindowCollection\.Display, "[^"]+"\)' tests/Kestrow.Tests | sed -E 's/.*"([^"]+)".*/\1/' | sort -u)
others=""
for group in $groups; do
  start "Kestrow.Tests, display group $group" tests/Kestrow.Tests --filter "Display=$group"
  others+="${others:+&}Display!=$group"
done
if [ -n "$others" ]; then
  start "Kestrow.Tests" tests/Kestrow.Tests --filter "$others"
else
  start "Kestrow.Tests" tests/Kestrow.Tests
fi
for project in tests/*/*.Tests.csproj; do
  name="$(basename "$project" .csproj)"
  [ "$name" = Kestrow.Tests ] && continue
  start "$name" "$(dirname "$project")"
done

codes=()
for i in "${!pids[@]}"; do
  wait "${pids[$i]}"
  codes[$i]=$?
done

red=0
passed=0
failed=0
skipped=0
summaries=()
for i in "${!pids[@]}"; do
  log="$logs/$i.log"
  summary="$(grep -E '^(Passed|Failed)! ' "$log" | tail -n 1)"
  if [ "${codes[$i]}" -ne 0 ] || [ -z "$summary" ]; then
    red=1
    echo "---- ${names[$i]} is red (exit code ${codes[$i]}); its output:"
    grep -vE '^\s*Skipped |\[SKIP\]$' "$log"
  fi
  summaries+=("== ${names[$i]}: ${summary:-no summary (exit code ${codes[$i]})}")
  if [[ "$summary" =~ Failed:\ *([0-9]+),\ Passed:\ *([0-9]+),\ Skipped:\ *([0-9]+) ]]; then
    failed=$((failed + BASH_REMATCH[1]))
    passed=$((passed + BASH_REMATCH[2]))
    skipped=$((skipped + BASH_REMATCH[3]))
  elif [ "${codes[$i]}" -ne 0 ] || [ -z "$summary" ]; then
    # A process that ended without its summary (a crash, a hang stopped) counts as one failure.
    failed=$((failed + 1))
  fi
done
if [ -s "$KESTROW_WINDOW_RETRIES" ]; then
  echo "== windows that opened on their second try:"
  cat "$KESTROW_WINDOW_RETRIES"
fi
rm -rf "$logs"
printf '%s\n' "${summaries[@]}"
echo "== all processes done in ${SECONDS} s (load: $(cut -d" " -f1-3 /proc/loadavg))"
echo "Tests: $passed passed, $failed failed, $skipped skipped"
exit "$red"
