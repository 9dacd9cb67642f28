# Shared by the entry scripts: build folders, a display for the real window, and tool installs.
# Sourced, not run.

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
CONFIG="${GORVANT_CONFIG:-Release}"
DESKTOP_BIN="$ROOT/src/Gorvant.Desktop/bin/$CONFIG/net10.0"
PLAYTEST_BIN="$ROOT/tools/Gorvant.Playtest/bin/$CONFIG/net10.0"
export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1
export DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

build_game() {
    dotnet build "$ROOT/Gorvant.sln" -c "$CONFIG" -v quiet -nologo -clp:NoSummary "$@"
}

# Installs what drawing without a display needs, when we are root and it is missing.
ensure_display_tools() {
    local missing=()
    command -v Xvfb >/dev/null 2>&1 || missing+=(xvfb xauth)
    command -v xdotool >/dev/null 2>&1 || missing+=(xdotool)
    [ -e /usr/lib/x86_64-linux-gnu/libGL.so.1 ] || [ -e /usr/lib/aarch64-linux-gnu/libGL.so.1 ] || missing+=(libgl1 libglx-mesa0 libgl1-mesa-dri)
    if [ ${#missing[@]} -eq 0 ]; then
        return 0
    fi
    if [ "$(id -u)" -ne 0 ]; then
        return 1
    fi
    echo "installing ${missing[*]}" >&2
    apt-get update -qq >/dev/null 2>&1
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" libgl1-mesa-dri >/dev/null 2>&1
}

# Starts a private X server when there is no display; sets DISPLAY. Returns 1 when none can be had.
XVFB_PID=""
ensure_display() {
    if [ -n "${DISPLAY:-}" ] && [ -z "${GORVANT_FORCE_XVFB:-}" ]; then
        return 0
    fi
    ensure_display_tools || return 1
    command -v Xvfb >/dev/null 2>&1 || return 1
    local n
    for n in $(seq 90 120); do
        if [ ! -e "/tmp/.X$n-lock" ] && [ ! -e "/tmp/.X11-unix/X$n" ]; then
            Xvfb ":$n" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
            XVFB_PID=$!
            export DISPLAY=":$n"
            local i
            for i in $(seq 1 50); do
                [ -e "/tmp/.X11-unix/X$n" ] && return 0
                sleep 0.1
            done
            kill "$XVFB_PID" 2>/dev/null
            return 1
        fi
    done
    return 1
}

stop_display() {
    if [ -n "$XVFB_PID" ]; then
        kill "$XVFB_PID" 2>/dev/null
        wait "$XVFB_PID" 2>/dev/null
        XVFB_PID=""
    fi
}

# Writes saved progress that starts the game on level list entry $2 into data folder $1, as a
# player's progress would.
write_level_progress() {
    mkdir -p "$1"
    printf '{"player_data":"{\\"level_index\\":%d}"}' "$2" >"$1/prefs.json"
}
