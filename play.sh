#!/usr/bin/env bash
# Builds the game (incrementally) and runs it: ./play.sh [gorvant options]
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"
build_game >/dev/null
exec "$DESKTOP_BIN/gorvant" "$@"
