#!/usr/bin/env bash
# Speaks every line of lines.txt with espeak-ng and writes it as OGG Vorbis into
# assets/Audios/AudioClips/Voice, named after the line's voice key so the voice manager finds it
# by the tip text. Run at authoring time; the clips are committed and players need no espeak.
# Needs: espeak-ng, sox and vorbis-tools (oggenc).
set -euo pipefail
export LC_ALL=C.UTF-8
root="$(cd "$(dirname "$0")/../.." && pwd)"
lines="$root/tools/voices/lines.txt"
out="$root/assets/Audios/AudioClips/Voice"

# The voice: a bright, lively female variant, a touch slower than espeak's default so short
# hints stay clear, and pitched a little up for a friendly tone.
voice="en-us+Annie"
speed=150
pitch=60

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The voice key of a text, as the game computes it from the tip: markup before the last closing
# colour tag removed, the literal \n \t \r and every space removed, ends trimmed, upper case.
key_of() {
  local s="$1"
  while [[ "$s" == *"</color>"* || "$s" == *"</Color>"* ]]; do
    local head="${s%%<*}" rest="${s#*<}"
    s="$head${rest#*>}"
  done
  s="${s//\\n/}"; s="${s//\\t/}"; s="${s//\\r/}"; s="${s// /}"
  s="$(echo -n "$s" | sed -e 's/^[[:space:]]*//' -e 's/[[:space:]]*$//')"
  echo -n "${s^^}"
}

mkdir -p "$out"
rm -f "$out"/*.ogg
declare -A seen=()
count=0
while IFS= read -r line || [ -n "$line" ]; do
  [[ -z "${line// /}" || "$line" == \#* ]] && continue
  text="${line%%|*}"; text="$(echo -n "$text" | sed -e 's/[[:space:]]*$//')"
  if [[ "$line" == *"|"* ]]; then spoken="$(echo -n "${line#*|}" | sed -e 's/^[[:space:]]*//')"; else spoken="${text,,}"; fi
  spoken="${spoken//\\n/ }"
  key="$(key_of "$text")"
  if [[ -z "$key" || "$key" =~ [\<\>:\"/\\\|\?\*] ]]; then
    echo "make.sh: \"$text\" gives the key \"$key\", which cannot name a file"; exit 1
  fi
  if [[ -n "${seen[$key]:-}" ]]; then
    echo "make.sh: \"$text\" and \"${seen[$key]}\" share the key $key"; exit 1
  fi
  seen[$key]="$text"

  espeak-ng -v "$voice" -s "$speed" -p "$pitch" -w "$work/raw.wav" "$spoken"
  # Trim the silence espeak leaves at both ends, level the peak to -3 dBFS, and fade the edges.
  sox -R "$work/raw.wav" -r 22050 -c 1 "$work/trim.wav" \
    silence 1 0.01 -45d reverse silence 1 0.01 -45d reverse norm -3 fade h 0.005 reverse fade h 0.03 reverse
  oggenc -Q -q 2 --serial 1 -o "$out/$key.ogg" "$work/trim.wav"
  rms=$(sox "$out/$key.ogg" -n stat 2>&1 | awk '/RMS +amplitude/ {print $3}')
  if awk -v r="$rms" 'BEGIN { exit !(r < 0.01) }'; then
    echo "make.sh: $key is silent (RMS $rms)"; exit 1
  fi
  count=$((count + 1))
done < "$lines"

echo "$count voice clips in $out ($(du -sh "$out" | cut -f1))"
