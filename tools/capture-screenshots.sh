#!/usr/bin/env bash
# Captures the README's screenshots into docs/ from the real game in a virtual display: the main
# menu, the mode carousel, the level map, a day at the counter with an order half built, and the
# Championship podium. The game runs from a fresh data folder with a fixed seed and reads its
# orders off the counter, so running this again gives the same pictures.
# Needs xvfb-run (Debian: xvfb, xauth) and the .NET SDK.
set -euo pipefail
cd "$(dirname "$0")/.."
command -v xvfb-run >/dev/null 2>&1 || { echo "xvfb-run is needed (Debian: xvfb xauth)" >&2; exit 1; }

dotnet build src/Desktop -c Release -nologo -v quiet >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
docs="$PWD/docs"
mkdir -p "$docs"

# The game answers each script line with one line, so the script can read the counter and decide.
coproc GAME {
  xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet src/Desktop/bin/Release/net10.0/ScoopShop.Desktop.dll --data-dir "$work/data" --seed 7 --script - 2>"$work/log.txt"
}
reply=""
say() {
  printf '%s\n' "$1" >&"${GAME[1]}"
  IFS= read -r reply <&"${GAME[0]}" || { echo "the game closed at '$1'" >&2; exit 1; }
  case "$reply" in error:*) echo "the capture stopped at '$1': $reply" >&2; exit 1 ;; esac
}

# A player a fortnight in: stars on the map, coins in the wallet, the first-run prompts behind them.
say "setpref OncePlayed int 1"
say "setpref isRated int 1"
say "setpref Level_Unlocked int 15"
say "setpref Coins_Achieved int 1380"
for day in $(seq 1 14); do say "setpref Stars_Level$day int $(( day % 3 + 1 ))"; done

say "wait 4.5"
say "screenshot $docs/menu.png"
say "tap Play"
say "wait 2.5"
say "screenshot $docs/modes.png"
say "key enter"
say "wait 2"
say "key right"
say "wait 0.6"
say "screenshot $docs/level-map.png"

# Day 14: the first customer's order, its container and first scoop already on the counter.
say "set GameManager.gameMode Classic"
say "set GameManager.LevelSelected 14"
say "load Gameplay"
say "wait 1"
say "tap Play"
say "wait 4"
for step in 0 1; do
  say "get OrderManager.icecreamIngredients.$step"
  say "tap $reply"
  say "wait 0.4"
done
say "wait 0.6"
say "screenshot $docs/level.png"

# The Championship: a free build, submitted, and the podium.
say "set GameManager.gameMode Championship"
say "load Gameplay"
say "wait 1"
say "key enter"
say "wait 1"
for key in 2 w e a x; do
  say "key $key"
  say "wait 0.3"
done
say "key space"
say "wait 6"
say "screenshot $docs/podium.png"

exec {GAME[1]}>&-
wait "$GAME_PID" || true
echo "wrote docs/menu.png, docs/modes.png, docs/level-map.png, docs/level.png and docs/podium.png"
