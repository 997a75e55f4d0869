#!/usr/bin/env bash
# Runs the window's frame benchmark in every scene the player sees, at the default 540 x 960 window,
# under a virtual display. Usage: bench/frame-bench.sh [RUNS] [SCENE...]  (see bench/frame-bench.md)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-1}; shift || true
# GAME=path/to/Lumaroo compares another build (for example a copy of the build before a change).
if [ -z "${GAME:-}" ]; then dotnet build -c Release src/Lumaroo.Desktop -v q -nologo >/dev/null; fi
game=${GAME:-src/Lumaroo.Desktop/bin/Release/net10.0/Lumaroo}
N=${FRAMES:-300}
declare -A cases=(
  [splash]="--warm-up 20"
  [living]="--scene MainMenuScene --tap 1005,618@100 --warm-up 180"
  [map]="--scene MainMenuScene --tap 540,1375@60 --tap 1005,618@150 --tap 980,435@190 --warm-up 240"
  [kitchen]="--scene MainMenuScene --pantry --tap 1005,618@100 --tap 405,1770@120 --warm-up 200"
  [toilet]="--scene MainMenuScene --tap 1005,618@100 --tap 675,1770@120 --warm-up 200"
  [bedroom]="--scene MainMenuScene --tap 1005,618@100 --tap 945,1770@120 --warm-up 200"
  [dark-bedroom]="--scene MainMenuScene --tap 1006,616@200 --tap 945,1770@240 --tap 200,1018@330 --warm-up 420"
  [pet]="--scene pet --warm-up 120"
  [pet-large]="--scene pet --key Alpha3@30 --warm-up 120"
  [gallery]="--scene Gallery --warm-up 120"
  [shell]="--scene Shell --warm-up 120"
  [adverts]="--scene Adverts --warm-up 120"
  [ballpop]="--scene BallPop --drag 380,1456,700,1456@130 --drag 380,1456,700,1456@230 --drag 300,1456,720,1456@420 --warm-up 900"
  [jumper]="--scene UnicornJump --tap 330,1167@80 --tap 540,825@220 --key RightArrow@240-262 --warm-up 280"
  [match3]="--scene Match3 --drag 201,668,427,894@130 --warm-up 300"
  [drawlines]="--scene DrawLines --tap 540,1730@40 --tap 540,1730@80 --tap 540,1730@120 --tap 540,1730@160 --tap 370,1720@200 --tap 370,1720@220 --tap 370,1720@240 --warm-up 260"
  [territory-round]="--scene TerritoryRound --tap 540,1487@100 --drag 900,960,910,960@150 --drag 540,1400,540,1410@200 --drag 150,960,140,960@250 --drag 540,500,540,490@300 --warm-up 420"
  [swipejumper]="--scene SwipeJump --drag 700,1100,300,1100@150 --warm-up 240"
  [dash]="--scene DashRunner --tap 960,481@220 --key Space@240-900 --warm-up 300"
  [stack]="--scene StackJump --tap 540,1200@100 --warm-up 300"
)
order=(splash living map kitchen toilet bedroom dark-bedroom pet pet-large gallery shell adverts ballpop jumper match3 drawlines territory-tiles territory-round swipejumper dash stack)
cases[territory-tiles]="--scene TerritoryTiles --warm-up 150"
# Preferences a case starts with (the tile territory's full game, past its lesson).
declare -A prefs=([territory-tiles]='{"PaperTutorialComplete":{"t":"i","v":1}}')
[ $# -gt 0 ] && order=("$@")
for name in "${order[@]}"; do
  for ((r = 1; r <= runs; r++)); do
    data=$(mktemp -d)
    [ -n "${prefs[$name]:-}" ] && echo "${prefs[$name]}" > "$data/prefs.json"
    # shellcheck disable=SC2086
    line=$(xvfb-run -a -s "-screen 0 1280x1024x24" "$game" --data-dir "$data" --seed 1 ${cases[$name]} --frame-bench "$N" 2>/dev/null | grep '^frame-bench' || echo "frame-bench failed")
    echo "$name: ${line#frame-bench }"
    rm -rf "$data"
  done
done
