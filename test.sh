#!/usr/bin/env bash
# Builds everything and runs every test. The last line is "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 MSBUILDDISABLENODEREUSE=1

# The window tests need a virtual screen, OpenGL, a way to move the mouse and the window, and a window manager.
if command -v apt-get >/dev/null; then
  packages=(xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 libxcursor1 libxi6 libxinerama1 libxrandr2 xdotool openbox wmctrl)
  if [ "$(dpkg-query -W -f '${Status}\n' "${packages[@]}" 2>/dev/null | grep -c 'ok installed')" -lt ${#packages[@]} ]; then
    sudo=$([ "$(id -u)" = 0 ] || echo sudo)
    $sudo apt-get update -qq && DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq "${packages[@]}" >/dev/null
  fi
fi

dotnet build Tidehaven.slnx -c Release -v quiet -tl:off || { echo "0 passed, 1 failed"; exit 1; }

logs=artifacts/test-logs
rm -rf $logs && mkdir -p $logs

# One job a line: its name, then its command. A process holds one world at a time, so jobs run side by side instead.
list_jobs() {
  grep -vE '^(#|$)' tests/playtests.txt
  for project in tests/*.Tests; do
    echo "$(basename "$project") dotnet test $project -c Release --no-build -tl:off"
  done
}

playtest() { dotnet artifacts/bin/Playtest/release*/Tidehaven.Playtest.dll "$@"; }
windowed() { xvfb-run -a dotnet artifacts/bin/Playtest/release*/Tidehaven.Playtest.dll "$@"; }

run_job() {
  local name=${1%% *} command=${1#* } log
  log=artifacts/test-logs/$name.log
  timeout 1800 bash -c "$command" >"$log" 2>&1 </dev/null
  local status=$? counts
  counts=$(sed -nE 's/.*Failed: +([0-9]+), Passed: +([0-9]+),.*/\2 \1/p' "$log" | tail -n 1)

  # A job that is not a test project, or that crashed, counts as one test.
  read -r passed failed <<<"${counts:-$((status == 0)) 0}"
  [ $status = 0 ] || [ "$failed" != 0 ] || failed=1
  echo "$passed $failed" >"${log%.log}.count"
  if [ $status = 0 ]; then echo "ok      $name: $(tail -n 1 "$log")"; else echo "FAILED  $name"$'\n'"$(grep -vE '^ +at (System|Xunit|Reflection|Invoke)' "$log" | tail -n 80)"; fi
}

export -f playtest windowed run_job
list_jobs | xargs -d '\n' -P "$(nproc)" -I {} bash -c 'run_job "$1"' _ {}
cat $logs/*.count | awk '{ passed += $1; failed += $2 } END { print passed + 0 " passed, " failed + 0 " failed"; exit failed > 0 || passed == 0 }'
