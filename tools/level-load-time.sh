#!/usr/bin/env bash
# Level loading time as a player meets it: the game is driven under a virtual 1280x720 screen from the main menu
# (Enter, Enter) to the level selection, the level's digit key is held like a finger would (0.15 s), and the run's
# frame report gives level_ready_ms (the button press to the first frame the level answers the player).
# Then the same level through the level option, which builds it before the window opens.
#   tools/level-load-time.sh [LEVEL...]     (one-based level numbers, 1 to 10; default 1 2 3)
# Needs xvfb-run and xdotool.
set -euo pipefail
cd "$(dirname "$0")/.."
game=src/Coralline.Desktop/bin/Debug/net10.0/Coralline.Desktop.dll
[ -f "$game" ] || dotnet build src/Coralline.Desktop --nologo -v q
levels=("$@")
[ ${#levels[@]} -gt 0 ] || levels=(1 2 3)
for l in "${levels[@]}"; do
  [[ "$l" =~ ^([1-9]|10)$ ]] || { echo "level-load-time: levels are 1 to 10, not '$l'" >&2; exit 2; }
done

if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "${levels[@]}"
fi

out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT

# A returning player with every level open, so no terms dialog or lock stands in the way.
seed() {
  rm -rf "$1"; mkdir -p "$1"
  echo '{"format":1,"ints":{"FirstTimeComing_1":1,"TC_Consent":1,"TotalLevelsUnlocked":9},"floats":{}}' >"$1/saved.json"
}

tap() { xdotool keydown "$1"; sleep 0.15; xdotool keyup "$1"; }

for l in "${levels[@]}"; do
  key=$(( l % 10 ))
  seed "$out/menu-$l"
  dotnet "$game" --fps-report --data-dir "$out/menu-$l" >"$out/menu-$l.txt" 2>&1 &
  pid=$!
  win=""
  for _ in $(seq 100); do
    win=$(xdotool search --name Coralline 2>/dev/null | head -1 || true)
    [ -n "$win" ] && break
    sleep 0.1
  done
  [ -n "$win" ] || { echo "level-load-time: the game window never opened" >&2; kill "$pid"; exit 1; }
  xdotool windowfocus "$win" 2>/dev/null || true
  # The splash and the menu's own loading overlay, then the main menu's Play and the store's Play.
  sleep 8; tap Return; sleep 1.5; tap Return; sleep 1.5
  tap "$key"
  # SIGTERM ends the run as closing the window would, and the frame report is printed. Levels 4 and 6 open with
  # a camera flight under which she does not swim: they answer at its end, with the goal dialog.
  settle=4; [[ $l == 4 || $l == 6 ]] && settle=20
  sleep "$settle"; kill -TERM "$pid"; wait "$pid" || true
  echo "level $l from the level selection: $(grep level_ready_ms "$out/menu-$l.txt" || echo 'no figure (see the run log)')"

  seed "$out/option-$l"
  dotnet "$game" --fps-report --data-dir "$out/option-$l" --level $(( l - 1 )) >"$out/option-$l.txt" 2>&1 &
  pid=$!
  sleep $(( settle + 3 )); kill -TERM "$pid"; wait "$pid" || true
  echo "level $l with --level: $(grep level_ready_ms "$out/option-$l.txt" || echo 'no figure (see the run log)')"
done
