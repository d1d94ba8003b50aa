#!/usr/bin/env bash
# Prints the performance table: builds the game in Release, runs every built scene in the window
# under a virtual display and the headless speed run, and prints a Markdown table.
#   tools/perftable/run.sh                         # this checkout
#   tools/perftable/run.sh --baseline /path/app    # alternate runs with another build's output folder
#   tools/perftable/run.sh --scenes 1,2 --runs 1   # a quick look
# Needs: the .NET SDK, Xvfb and Mesa's software GL (what .ci/run installs).
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
app="$root/src/App/bin/Release/net10.0"
dotnet build "$root/src/App" -c Release -v quiet -nologo >/dev/null
dotnet build "$root/tools/perftable" -c Release -v quiet -nologo >/dev/null

cleanup() { [ -n "${xvfb:-}" ] && kill "$xvfb" 2>/dev/null || true; }
trap cleanup EXIT
if [ -z "${DISPLAY:-}" ]; then
  # A display of its own, at the depth the window tests use.
  for n in $(seq 170 199); do
    [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] && continue
    Xvfb ":$n" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb=$!
    export DISPLAY=":$n"
    break
  done
  sleep 1
fi

dotnet "$root/tools/perftable/bin/Release/net10.0/perftable.dll" --app "$app" "$@"
