#!/usr/bin/env bash
# Start-up of the game's window beside a bare window that paints and loads the same atlas and
# fonts: time to the first frame and peak memory (resident set) through the loading screen to the
# main menu, each the median of RUNS runs.
# Usage: scripts/startup-compare.sh [RUNS]
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-5}"
dotnet build bench/BareWindow -c Release 2>&1 | grep -E ' error|rror\(s\)' | grep -v ' 0 Error' || true
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

measure() {
  local name="$1"; shift
  local firsts=() peaks=()
  for i in $(seq "$runs"); do
    xvfb-run -a -s "-screen 0 1280x1024x24" /usr/bin/time -v "$@" >"$work/out" 2>"$work/err" || { cat "$work/err" >&2; exit 1; }
    firsts+=("$(sed -n 's/.*First frame after \([0-9]*\) ms.*/\1/p' "$work/err" | head -1)")
    peaks+=("$(sed -n 's/.*Maximum resident set size (kbytes): \([0-9]*\).*/\1/p' "$work/err")")
    rm -rf "$work/profile"
  done
  local first peak
  first="$(printf '%s\n' "${firsts[@]}" | sort -n | sed -n "$(( (runs + 1) / 2 ))p")"
  peak="$(printf '%s\n' "${peaks[@]}" | sort -n | sed -n "$(( (runs + 1) / 2 ))p")"
  printf '%-6s first frame %5d ms   peak memory %4d MB   (runs: %s ms; %s kB)\n' "$name" "$first" "$((peak / 1024))" "${firsts[*]}" "${peaks[*]}"
}

bin=src/Pellora.Desktop/bin/Release/net10.0
measure bare dotnet bench/BareWindow/bin/Release/net10.0/bare-window.dll 120
measure game dotnet "$bin/pellora-desktop.dll" --screenshot "$work/shot.png" --frames 330 --seed 7 --profile "$work/profile" --verbose
