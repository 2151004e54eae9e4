#!/usr/bin/env bash
# Writes every synthesised sound of SoundBank to WAV (default: a fresh temporary folder) and prints
# each file's length and RMS as sox measures it. The WAVs are for listening only; don't commit them.
# Usage: tools/sounds/export.sh [output folder]
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out="${1:-$(mktemp -d)}"

dotnet run --project "$here/SoundExport" -c Release -- "$out"

if command -v sox >/dev/null; then
  printf '\n%-18s %9s %9s %9s\n' file seconds rms peak
  for f in "$out"/*.wav; do
    stats="$(sox "$f" -n stat 2>&1)"
    len="$(awk '/^Length/ { print $3 }' <<<"$stats")"
    rms="$(awk '/^RMS +amplitude/ { print $3 }' <<<"$stats")"
    peak="$(awk '/^Maximum amplitude/ { print $3 }' <<<"$stats")"
    printf '%-18s %9.3f %9.4f %9.4f\n' "$(basename "$f")" "$len" "$rms" "$peak"
  done
else
  echo "sox not found (apt-get install -y sox): skipping the measurements" >&2
fi
echo "WAVs in $out"
