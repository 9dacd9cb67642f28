#!/usr/bin/env bash
# Drives the real game.
#   ./playtest.sh shot FILE [--level N] [gorvant options]   run the real window under Xvfb and save a screenshot of entry N
#   ./playtest.sh lineup FILE [--view players|enemies|scene] [--background NAME] [--weapon N]
#   ./playtest.sh views --out DIR [--level N] [--size WxH]   photograph entry N from each of its camera views
#   ./playtest.sh bot [--level N] [--weapon ID] [--seed S] [--size WxH] [--pictures DIR [--series]]   play an entry through finger events
#   ./playtest.sh pause-screens --out DIR [--level N] [--size WxH]   photograph the pause panel and the developer menu
#   ./playtest.sh hud-screens --out DIR [--level N] [--size WxH]   photograph the title, damage, low health, the fall and the banner
#   ./playtest.sh campaign --levels N [--data DIR] [--seed S] [--offers accept|decline|random] [--pictures DIR] [--size WxH]
#                                                play levels in a row through every screen between them
#   ./playtest.sh offers                         play every way on after a failure, with the ad delivered and failing
#   ./playtest.sh effects --out DIR               photograph every effect, trail and pop-up on the stage
#   ./playtest.sh screens --out DIR [--size WxH]  photograph the character unlock screen and the shop
#   ./playtest.sh ads --out DIR [--size WxH]      photograph the banner, the full-window ads and the rating prompt
#   ./playtest.sh bench                          time the engine against the raw libraries
#   ./playtest.sh headless --data DIR [--frames N] [--seed S]
#   ./playtest.sh sounds --out DIR               bake every sound to WAV files, measure them and mix a collapse
#   ./playtest.sh listen [NAME...]               play the sounds through the speakers
#   ./playtest.sh rooms [PROJECT] [--depth N] [--why FROM TO] [--check]   which folder uses which, and their cycles
#   ./playtest.sh restarts [--count N] [--level N] [--size WxH]   restart in the real window; resident memory after 5 and at the end
#   ./playtest.sh fuzz [--count N] [--seed S] [--show]   load damaged level documents; each must build or be refused with a line
#   ./playtest.sh footing --data DIR [--level N]   every enemy's feet against the top of what lies under it
#   ./playtest.sh scene NAME --out DIR [--size WxH]   photograph a small scene of its own (a piece no level shows)
#   ./playtest.sh sweep [--level N] [--aim X,Y,Z [--seed S] [--pictures DIR]]   single shots over a grid of aims; none may win a level
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

command="${1:-}"
if [ -z "$command" ]; then
    sed -n '2,24p' "$0"
    exit 2
fi
shift
build_game >/dev/null
trap stop_display EXIT

case "$command" in
    shot)
        file="${1:?usage: ./playtest.sh shot FILE [--level N] [options]}"
        shift
        GORVANT_FORCE_XVFB=1 ensure_display || { echo "no display could be started"; exit 1; }
        data=""
        frames=""
        level=""
        rest=()
        while [ $# -gt 0 ]; do
            case "$1" in
                --level) level="$2"; shift 2; continue ;;
                --data) data="given" ;;
                --frames) frames="given" ;;
            esac
            rest+=("$1")
            shift
        done
        set -- "${rest[@]+"${rest[@]}"}"
        extra=()
        if [ -z "$data" ]; then
            folder="$(mktemp -d)"
            extra+=(--data "$folder")
            [ -n "$level" ] && write_level_progress "$folder" "$level"
        fi
        if [ -z "$frames" ]; then
            extra+=(--frames 120)
        fi
        case "$file" in
            /*) ;;
            *) file="$PWD/$file" ;;
        esac
        "$DESKTOP_BIN/gorvant" "${extra[@]}" "$@" --screenshot "$file"
        echo "screenshot: $file"
        ;;
    lineup)
        file="${1:?usage: ./playtest.sh lineup FILE [options]}"
        shift
        case "$file" in
            /*) ;;
            *) file="$PWD/$file" ;;
        esac
        GORVANT_FORCE_XVFB=1 ensure_display || { echo "no display could be started"; exit 1; }
        dotnet "$PLAYTEST_BIN/Gorvant.Playtest.dll" lineup "$file" "$@"
        ;;
    bot)
        if [[ " $* " == *" --pictures "* ]]; then
            GORVANT_FORCE_XVFB=1 ensure_display || { echo "no display could be started"; exit 1; }
        fi
        dotnet "$PLAYTEST_BIN/Gorvant.Playtest.dll" bot "$@"
        ;;
    campaign)
        if [[ " $* " == *" --pictures "* ]]; then
            GORVANT_FORCE_XVFB=1 ensure_display || { echo "no display could be started"; exit 1; }
        fi
        dotnet "$PLAYTEST_BIN/Gorvant.Playtest.dll" campaign "$@"
        ;;
    views | restarts)
        GORVANT_FORCE_XVFB=1 ensure_display || { echo "no display could be started"; exit 1; }
        dotnet "$PLAYTEST_BIN/Gorvant.Playtest.dll" "$command" "$@"
        ;;
    pause-screens | hud-screens)
        GORVANT_FORCE_XVFB=1 ensure_display || { echo "no display could be started"; exit 1; }
        dotnet "$PLAYTEST_BIN/Gorvant.Playtest.dll" "$command" "$@"
        ;;
    effects | scene | sweep)
        GORVANT_FORCE_XVFB=1 ensure_display || { echo "no display could be started"; exit 1; }
        dotnet "$PLAYTEST_BIN/Gorvant.Playtest.dll" "$command" "$@"
        ;;
    screens)
        GORVANT_FORCE_XVFB=1 ensure_display || { echo "no display could be started"; exit 1; }
        dotnet "$PLAYTEST_BIN/Gorvant.Playtest.dll" screens "$@"
        ;;
    ads)
        GORVANT_FORCE_XVFB=1 ensure_display || { echo "no display could be started"; exit 1; }
        dotnet "$PLAYTEST_BIN/Gorvant.Playtest.dll" ads "$@"
        ;;
    bench)
        GORVANT_FORCE_XVFB=1 ensure_display || { echo "no display could be started"; exit 1; }
        dotnet "$PLAYTEST_BIN/Gorvant.Playtest.dll" bench "$@"
        ;;
    rooms)
        project="src/Gorvant.Game"
        if [ $# -gt 0 ] && [ "${1#--}" = "$1" ]; then
            project="$1"
            shift
        fi
        dotnet "$ROOT/tools/Gorvant.Rooms/bin/$CONFIG/net10.0/Gorvant.Rooms.dll" "$ROOT/$project" "$DESKTOP_BIN" "$@"
        ;;
    *)
        dotnet "$PLAYTEST_BIN/Gorvant.Playtest.dll" "$command" "$@"
        ;;
esac
