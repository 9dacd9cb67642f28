#!/usr/bin/env bash
# Builds everything, runs every test, then starts the real program in its window for a few hundred
# frames on a fresh data folder. Ends with the line "N passed, N failed, N skipped".
set -uo pipefail
source "$(dirname "$0")/scripts/common.sh"
cd "$ROOT"

passed=0
failed=0
skipped=0

if ! build_game; then
    echo "build failed"
    echo "0 passed, 1 failed"
    exit 1
fi

results="$(mktemp -d)"
for project in tests/*/*.csproj; do
    name="$(basename "$project" .csproj)"
    log="$results/$name.log"
    dotnet test "$project" -c "$CONFIG" --no-build -nologo 2>&1 | tee "$log"
    line="$(grep -E 'Failed: +[0-9]+, Passed: +[0-9]+' "$log" | tail -1)"
    if [ -z "$line" ]; then
        echo "$name: no test summary"
        failed=$((failed + 1))
        continue
    fi
    f="$(sed -E 's/.*Failed: +([0-9]+).*/\1/' <<<"$line")"
    p="$(sed -E 's/.*Passed: +([0-9]+).*/\1/' <<<"$line")"
    s="$(sed -E 's/.*Skipped: +([0-9]+).*/\1/' <<<"$line")"
    passed=$((passed + p))
    failed=$((failed + f))
    skipped=$((skipped + s))
done

# The real program in its window on a fresh data folder, started on level list entry $2.
run_real_game() {
    local label="$1"
    local level="$2"
    shift 2
    local data
    data="$(mktemp -d)"
    write_level_progress "$data" "$level"
    local out="$results/game-$label.log"
    timeout 120 "$DESKTOP_BIN/gorvant" --data "$data" --frames 300 --screenshot "$results/game-$label.png" "$@" >"$out" 2>&1
    local code=$?
    if [ $code -ne 0 ]; then
        echo "real game ($label): exit code $code"
        tail -20 "$out"
        return 1
    fi
    if grep -qE '^[0-9:.]+ error ' "$out"; then
        echo "real game ($label): errors in the log"
        grep -A5 -E '^[0-9:.]+ error ' "$out" | head -40
        return 1
    fi
    if [ ! -s "$results/game-$label.png" ]; then
        echo "real game ($label): no screenshot"
        return 1
    fi
    echo "real game ($label): 300 frames, no errors"
    return 0
}

# The playtest bot plays the first level with the default weapon through finger events, as CI's one game.
bot_log="$results/bot.log"
if timeout 300 dotnet "$PLAYTEST_BIN/Gorvant.Playtest.dll" bot --level 0 --seed 1 >"$bot_log" 2>&1 && grep -q '^result: won' "$bot_log"; then
    echo "bot (level 1, default weapon): $(grep '^result:' "$bot_log")"
    passed=$((passed + 1))
else
    echo "bot (level 1, default weapon): did not win"
    tail -20 "$bot_log"
    failed=$((failed + 1))
fi

# Every way on after a failure, each with its ad delivered and failing.
offers_log="$results/offers.log"
if timeout 600 dotnet "$PLAYTEST_BIN/Gorvant.Playtest.dll" offers >"$offers_log" 2>&1; then
    echo "offers: $(grep -c '^offers:' "$offers_log") paths played"
    passed=$((passed + 1))
else
    echo "offers: a path went wrong"
    grep '^offers:\|rror' "$offers_log" | tail -20
    failed=$((failed + 1))
fi

if ensure_display; then
    # The first level, and the generated entry after the five plain ones.
    if run_real_game first-level 0; then passed=$((passed + 1)); else failed=$((failed + 1)); fi
    if run_real_game generated-level 5; then passed=$((passed + 1)); else failed=$((failed + 1)); fi
    # A window asked for larger than any screen opens at the screen's size.
    if run_real_game oversized-window 0 --size 99999x99999; then passed=$((passed + 1)); else failed=$((failed + 1)); fi
    # 200 restarts in the real window, small so that they are quick: the resident memory stays within 5 % of its value once every level of the list has been built.
    restarts_log="$results/restarts.log"
    if timeout 600 dotnet "$PLAYTEST_BIN/Gorvant.Playtest.dll" restarts --count 200 --size 320x240 >"$restarts_log" 2>&1; then
        echo "$(tail -1 "$restarts_log")"
        passed=$((passed + 1))
    else
        echo "restarts: the resident memory grew, or the run failed"
        tail -5 "$restarts_log"
        failed=$((failed + 1))
    fi
    stop_display
elif [ "$(id -u)" -eq 0 ]; then
    echo "real game: no display could be started"
    failed=$((failed + 1))
else
    echo "real game: skipped, no display and no root to install one"
    skipped=$((skipped + 1))
fi

echo "$passed passed, $failed failed, $skipped skipped"
[ "$failed" -eq 0 ]
