#!/usr/bin/env bash
# Publishes the Windows build and plays it under Wine on a virtual screen: the title, the first-run cards, a quick flight,
# and another from each debrief, for the given minutes (5 by default) from the first take-off. It fails if the program
# dies or does not get that far. Pictures of each stage and the program's log are left in artifacts/wine/.
#
#   scripts/wine.sh [minutes]
#   scripts/wine.sh --runtime-check    the runtime's fault under Wine, shown by a program of a few lines that is not ours
#
# The .NET runtime keeps the code it compiles in memory mapped twice, once writable and once executable. Under Wine 8 a
# program dies with "Internal CLR error. (0x80131506)" in DynamicResolver+DestroyScout.Finalize when the runtime frees the
# methods that it made for calling constructors of generic classes by reflection, as the JSON reader does; with that double
# mapping switched off (DOTNET_EnableWriteXorExecute=0) it runs. The game is built to make no code at run time, so it runs
# with the runtime's defaults and nothing in its environment.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/system-packages.sh

readonly SCREEN_SIZE=1600x900x24
readonly OUT=artifacts/wine
readonly BUILD=$OUT/Velmora
export WINEPREFIX=$PWD/$OUT/prefix WINEDEBUG=-all WINEDLLOVERRIDES="winemenubuilder.exe=d"

main() {
    install_missing wine wine64 xvfb xauth xdotool imagemagick
    mkdir -p "$OUT"
    [ -d "$WINEPREFIX" ] || { echo "Making a Wine prefix"; wineboot -i >/dev/null 2>&1; }
    if [ "${1:-}" = --runtime-check ]; then
        runtime_check
        return
    fi
    local minutes=${1:-5}
    dotnet publish src/Velmora -c Release -r win-x64 --self-contained -m:3 --tl:off -v minimal --nologo -o "$BUILD"
    start_screen
    play "$minutes"
}

# A virtual screen of its own, on the first free display.
start_screen() {
    local display_file
    display_file=$(mktemp)
    Xvfb -displayfd 3 -screen 0 "$SCREEN_SIZE" -nolisten tcp 3>"$display_file" >/dev/null 2>&1 &
    screen_pid=$!
    trap stop EXIT
    for _ in $(seq 50); do [ -s "$display_file" ] && break; sleep 0.1; done
    export DISPLAY=:$(cat "$display_file")
    rm -f "$display_file"
}

play() {
    local minutes=$1 data=$WINEPREFIX/drive_c/velmora-data
    rm -rf "$data" "$OUT"/*.png
    log=$data/velmora.log
    echo "Starting the Windows build under $(wine --version) on display $DISPLAY"
    VELMORA_DATA='C:\velmora-data' wine "$BUILD/Velmora.exe" >"$OUT/stdout.txt" 2>"$OUT/stderr.txt" &
    game_pid=$!

    wait_for "starting audio" 180 || fail "the title did not come up"
    # The title fades in.
    sleep 5
    picture title
    press Return
    # The first start shows the cards that teach the controls; the main button turns them over.
    until seen "\[PushViewController\] HOME"; do
        alive || fail "the program ended before the main menu"
        press Return
        sleep 1.5
    done
    sleep 3
    picture home
    local flights=0 debriefs=0 started
    press Return
    wait_for "to SIMULATION_RUNNING" 120 || fail "the quick flight did not start"
    started=$SECONDS
    flights=1
    sleep 15
    picture flight
    while ((SECONDS - started < minutes * 60)); do
        alive || fail "the program ended $((SECONDS - started)) s into flying"
        if (($(count "\[PushViewController\] DEBRIEF") > debriefs)); then
            debriefs=$((debriefs + 1))
            ((debriefs > 1)) || picture debrief
            sleep 3
            press Return
            flights=$((flights + 1))
        fi
        sleep 5
    done
    alive || fail "the program ended"
    picture last
    echo "The Windows build ran for $minutes minutes from its first take-off: $flights flights, $debriefs debriefs, no fatal error."
}

# A few lines that call two constructors by reflection, then let the collector finalise what the runtime made for the calls.
# Under Wine 8 it dies as the game would while the runtime's double mapping of code is on, and finishes while it is off, or
# when it is built to make no code at run time as the game is; on Linux it finishes.
runtime_check() {
    local project
    project=$(mktemp -d)
    cat >"$project/check.csproj" <<'EOF'
<Project Sdk="Microsoft.NET.Sdk">
  <PropertyGroup>
    <OutputType>Exe</OutputType>
    <TargetFramework>net10.0</TargetFramework>
    <Nullable>enable</Nullable>
  </PropertyGroup>
</Project>
EOF
    cat >"$project/Program.cs" <<'EOF'
using System;
using System.Reflection;

// From the second call on, the runtime calls a constructor through a method that it makes for it; both are let go here.
foreach (Type item in new[] { typeof(string), typeof(int) })
{
    ConstructorInfo constructor = typeof(Box<>).MakeGenericType(item).GetConstructor(Type.EmptyTypes)!;
    for (int i = 0; i < 4; i++) constructor.Invoke(null);
}
for (int round = 0; round < 10; round++)
{
    GC.Collect();
    GC.WaitForPendingFinalizers();
    System.Threading.Thread.Sleep(50);
}
Console.WriteLine("finished");

sealed class Box<T>
{
    public T? Item;
}
EOF
    dotnet publish "$project" -c Release -r win-x64 --self-contained --tl:off -v quiet --nologo -o "$project/out" >/dev/null
    dotnet publish "$project" -c Release -r win-x64 --self-contained --tl:off -v quiet --nologo -p:DynamicCodeSupport=false \
        -o "$project/no-dynamic-code" >/dev/null
    printf '%-48s %s\n' "Linux:" "$(dotnet run --project "$project" -c Release 2>&1 | tail -1)"
    check_under_wine "Wine, write-xor-execute 1:" 1 "$project/out"
    check_under_wine "Wine, write-xor-execute 0:" 0 "$project/out"
    check_under_wine "Wine, write-xor-execute 1, no code at run time:" 1 "$project/no-dynamic-code"
    rm -rf "$project"
}

# The small program's last lines under Wine, with the runtime's double mapping of code on (1) or off (0).
check_under_wine() {
    local label=$1 wxorx=$2 build=$3 result
    result=$(DOTNET_EnableWriteXorExecute=$wxorx wine "$build/check.exe" 2>&1 | grep -v '^ALSA' | tail -4 | tr '\n' ' ') || true
    printf '%-48s %s\n' "$label" "$result"
}

seen() { [ -f "$log" ] && grep -q "$1" "$log"; }

count() { if [ -f "$log" ]; then grep -c "$1" "$log" || true; else echo 0; fi; }

alive() { kill -0 "$game_pid" 2>/dev/null; }

wait_for() {
    local pattern=$1 seconds=$2 start=$SECONDS
    until seen "$pattern"; do
        alive && ((SECONDS - start < seconds)) || return 1
        sleep 1
    done
}

press() { xdotool key "$1"; }

picture() { import -window root "$OUT/$1.png"; }

fail() {
    echo "The Windows build failed: $1." >&2
    grep -v '^ALSA' "$OUT/stderr.txt" | tail -8 >&2 || true
    exit 1
}

stop() {
    if [ -n "${game_pid:-}" ]; then
        wineserver -k 2>/dev/null || true
        wait "$game_pid" 2>/dev/null || true
    fi
    kill "$screen_pid" 2>/dev/null || true
}

main "$@"
