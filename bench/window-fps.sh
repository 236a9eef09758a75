#!/usr/bin/env bash
# Frame times of the real window: each active mode alone in a 540 x 960 window for 20 s (the Hard bot, or two
# autoplayed sides where a mode has no bot), then the launch time to the first drawn home screen (the median of five
# starts). Prints one Markdown table row per mode. Needs Xvfb (or a display in DISPLAY with --display keep) and
# python3 for reading the reports. Without --display it starts its own Xvfb on a free display number.
#
#   bench/window-fps.sh [--seconds S] [--display :N|keep] [--app DIR]
#
# --app runs an existing build; by default the game is published (Release, ReadyToRun) to out/bench/app first.
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=20 display= app=
while [ $# -gt 0 ]; do
  case "$1" in
    --seconds) seconds=$2; shift 2 ;;
    --display) display=$2; shift 2 ;;
    --app) app=$2; shift 2 ;;
    *) echo "usage: $0 [--seconds S] [--display :N|keep] [--app DIR]" >&2; exit 2 ;;
  esac
done
work=out/bench
mkdir -p "$work"
if [ -z "$app" ]; then
  app=$work/app
  dotnet publish src/Game -c Release -r linux-x64 --self-contained false -o "$app" -nologo -v quiet >/dev/null
fi
vyx=$app/Vyx

if [ -z "$display" ]; then
  for n in $(seq 100 199); do [ -e "/tmp/.X11-unix/X$n" ] || { display=:$n; break; }; done
fi
if [ "$display" != keep ]; then
  Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
  xvfb=$!
  trap 'kill $xvfb 2>/dev/null || true' EXIT
  for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X${display#:}" ] && break; sleep 0.1; done
  export DISPLAY=$display
fi

# A data folder whose advertising question is answered, so nothing waits for a click.
fresh() {
  rm -rf "$work/data"; mkdir -p "$work/data"
  echo '{"ints":{"npa":0},"floats":{},"strings":{}}' >"$work/data/settings.json"
}

read_report() {
  python3 - "$1" "$2" <<'PY'
import json, sys
r = json.load(open(sys.argv[1]))
f = r["frameMs"]
print(f"| {sys.argv[2]} | {f['median']:.2f} | {f['p99']:.2f} | {r['fps']:.1f} | {r['peakMemoryMb']:.0f} |")
PY
}

echo "| mode | median frame (ms) | p99 frame (ms) | fps | peak memory (MB) |"
echo "|---|---|---|---|---|"
"$vyx" --list-modes | while IFS=$'\t' read -r id name state bot; do
  [ "$state" = active ] || continue
  side=(--bot hard); [ "$bot" = bot ] || side=(--pvp)
  fresh
  "$vyx" --mode "$id" "${side[@]}" --autoplay --seconds "$seconds" --seed 1 --data-dir "$work/data" \
    --report "$work/mode-$id.json" >"$work/mode-$id.log" 2>&1 || true
  read_report "$work/mode-$id.json" "$name"
done

launches=()
for _ in 1 2 3 4 5; do
  fresh
  "$vyx" --seconds 3 --data-dir "$work/data" --report "$work/launch.json" >"$work/launch.log" 2>&1 || true
  launches+=("$(python3 -c 'import json,sys; print(json.load(open(sys.argv[1]))["launchMs"])' "$work/launch.json")")
done
printf '%s\n' "${launches[@]}" | sort -n | sed -n 3p | xargs printf 'launch to the first drawn home screen: %s ms (median of five)\n'
