#!/bin/bash
# Drives the game's window by keys only and captures it, under Xvfb:
#   xvfb-run -a -s "-screen 0 1280x1024x24" tools/keysrun/flow.sh <steps file> <data folder> <out folder>
# The steps file is bash using k KEY [seconds] (tap a key, then wait) and shot NAME (capture the window).
# Build first: dotnet build src/Pitmaw.Desktop
set -u
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
steps="$1"; data="$2"; out="$3"
mkdir -p "$out"
dotnet "$root/src/Pitmaw.Desktop/bin/Debug/net10.0/Pitmaw.Desktop.dll" --data-dir "$data" --seed 7 > "$out/run.log" 2>&1 &
PID=$!
sleep 12
WID=$(xdotool search --name Pitmaw | head -1)
xdotool windowfocus "$WID"; sleep 1
k() { xdotool key "$1"; sleep "${2:-0.7}"; }
shot() { python3 "$here/xshot.py" "$out/$1.png" "$WID"; echo "shot $1"; }
source "$steps"
kill "$PID"; wait "$PID"
