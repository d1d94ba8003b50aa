#!/usr/bin/env bash
# Regenerates the game's sound effects: renders them with soundgen, encodes each to OGG Vorbis
# into assets/Audios/AudioClips/Effect and checks with sox that none is silent.
# Needs: the .NET SDK, vorbis-tools (oggenc) and sox.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
out="$root/assets/Audios/AudioClips/Effect"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet run --project "$root/tools/soundgen" -c Release -- --out "$work"
mkdir -p "$out"
rm -f "$out"/*.ogg
for wav in "$work"/*.wav; do
  name="$(basename "$wav" .wav)"
  # A fixed stream serial keeps the output the same from run to run.
  oggenc -Q -q 4 --serial 1 -o "$out/$name.ogg" "$wav"
  rms=$(sox "$out/$name.ogg" -n stat 2>&1 | awk '/RMS +amplitude/ {print $3}')
  if awk -v r="$rms" 'BEGIN { exit !(r < 0.01) }'; then
    echo "make.sh: $name is silent (RMS $rms)"; exit 1
  fi
  printf '%-26s %6s bytes  RMS %s\n' "$name" "$(stat -c %s "$out/$name.ogg")" "$rms"
done
du -sh "$out"
