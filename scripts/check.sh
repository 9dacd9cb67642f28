#!/usr/bin/env bash
# The checks that come before the tests: the window and physics libraries named only in their own
# places, a build with warnings as errors (which holds the naming rules of .editorconfig),
# dotnet format, and the game's folders standing on each other one way. Reports every fault it finds and fails when there is any.
set -uo pipefail
source "$(dirname "$0")/common.sh"
cd "$ROOT"

faults=0

# The tracked and new files of the kinds in $2 (a space-separated list of extensions) that hold
# the pattern $1 outside the places that follow, printed one line a hit. Whole-line comments do
# not count.
named_outside() {
    local pattern="$1"
    local kinds=()
    local kind
    for kind in $2; do
        kinds+=("*.$kind")
    done
    shift 2
    local file place hits=""
    while IFS= read -r file; do
        for place in "$@"; do
            [[ "$file" == "$place"* ]] && continue 2
        done
        [ -f "$file" ] || continue
        hits+="$(grep -nHE "$pattern" "$file" | grep -vE '^[^:]+:[0-9]+:[[:space:]]*//')"$'\n'
    done < <(git ls-files --cached --others --exclude-standard -- "${kinds[@]}")
    hits="$(sed '/^$/d' <<<"$hits")"
    [ -z "$hits" ] && return 0
    printf '%s\n' "$hits"
    return 1
}

# $1 the library, $2 its namespace, $3 its package, $4 the project that may reference it besides
# those in the places that follow, which alone may name it in code.
check_library() {
    local name="$1"
    local namespace="$2"
    local package="$3"
    local project="$4"
    shift 4
    if ! named_outside "\\b$namespace\\b" "cs" "$@"; then
        echo "$name is named in code outside $*"
        faults=$((faults + 1))
    fi
    if ! named_outside "<PackageReference\\b[^>]*\\b(Include|Update)=\"$package\"" "csproj props targets" "$project" "$@"; then
        echo "$name is referenced by a project other than $project and those in $*"
        faults=$((faults + 1))
    fi
}

check_library Raylib Raylib_cs Raylib-cs src/Gorvant.Desktop/Gorvant.Desktop.csproj src/Gorvant.Desktop/ tools/Gorvant.RawBench/
check_library Jitter2 Jitter2 Jitter2 src/Gorvant.Engine/Gorvant.Engine.csproj src/Gorvant.Engine/Physics/ tools/Gorvant.RawBench/

if ! build_game; then
    echo "the build failed"
    faults=$((faults + 1))
fi

if ! dotnet format "$ROOT/Gorvant.sln" --verify-no-changes --no-restore; then
    echo "dotnet format would change files"
    faults=$((faults + 1))
fi

if ! rooms="$(dotnet "$ROOT/tools/Gorvant.Rooms/bin/$CONFIG/net10.0/Gorvant.Rooms.dll" "$ROOT/src/Gorvant.Game" "$DESKTOP_BIN" --depth 1 --check)"; then
    printf '%s\n' "$rooms" | sed -n '/cycle/,$p'
    echo "the game's folders form a cycle"
    faults=$((faults + 1))
fi

if [ "$faults" -ne 0 ]; then
    echo "checks: $faults failed"
    exit 1
fi
echo "checks: libraries in their places, build and format clean, rooms one way"
