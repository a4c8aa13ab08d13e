#!/usr/bin/env bash
# Runs RenderBaseline before each measured scene, in one go on this machine, and prints each frame-time goal beside its figure.
# Usage: bench/frame-goals.sh [FRAMES]   (needs xvfb-run; builds the desktop host in Release first)
set -euo pipefail
cd "$(dirname "$0")/.."
frames=${1:-600}
dotnet build src/Desktop -c Release -nologo -v quiet >/dev/null
host=src/Desktop/bin/Release/net10.0/Hollowtown.Desktop

mean() {
    local data
    data=$(mktemp -d)
    xvfb-run -a -s "-screen 0 1280x720x24" "$host" --data-dir "$data" --frames "$frames" --frame-stats "$@" 2>/dev/null \
        | sed -n 's/^frame ms: mean \([0-9.]*\) .*/\1/p'
    rm -rf "$data"
}

goal() {
    local name=$1 limit=$2
    shift 2
    local base scene
    base=$(mean --scene RenderBaseline)
    scene=$(mean "$@")
    awk -v n="$name" -v s="$scene" -v b="$base" -v l="$limit" 'BEGIN {
        r = s / b; printf "%-36s %7.2f ms / %5.2f ms = %5.2fx  goal <= %sx  %s\n", n, s, b, r, l, (r <= l ? "met" : "not met") }'
}

echo "load average $(cut -d' ' -f1-3 /proc/loadavg)"
goal "TerrainGenerator" 3.5 --scene TerrainGenerator
goal "HomeCity, its own spawns" 2 --scene GameCannion --district HomeCity
goal "HomeCity --enemies 100" 3.5 --scene GameCannion --district HomeCity --enemies 100
echo "load average $(cut -d' ' -f1-3 /proc/loadavg)"
