#!/usr/bin/env bash
# Checks the format, then runs every test of the game. On a fresh machine it first installs what
# the window tests need (a virtual display and software OpenGL) when it can (root with apt).
set -uo pipefail
cd "$(dirname "$0")"

packages=(xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6 libasound2 strace libfontconfig1)
missing=()
for p in "${packages[@]}"; do
  dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p")
done
if ((${#missing[@]})); then
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null; then
    echo "Installing: ${missing[*]}"
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
  else
    echo "Missing packages (install them to run the window tests): ${missing[*]}" >&2
  fi
fi

# The window tests need a display: without one, start a virtual display of our own on a free
# number and wait until it answers (xvfb-run -a can hand out a number another run takes).
xvfb_pid=
display=
if [ -z "${DISPLAY:-}" ] && command -v Xvfb >/dev/null; then
  # Two runs starting together can pick the same number: the one whose server did not come up
  # (it would be drawing on the other's display, gone when that run ends) tries the next number.
  for n in $(seq 90 190); do
    if [ -e "/tmp/.X$n-lock" ] || [ -e "/tmp/.X11-unix/X$n" ]; then continue; fi
    Xvfb ":$n" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    # Ours once the server's lock names our process and its socket is there.
    for _ in $(seq 100); do
      kill -0 "$xvfb_pid" 2>/dev/null || break
      if [ "$(tr -d ' \n' 2>/dev/null < "/tmp/.X$n-lock")" = "$xvfb_pid" ] && [ -e "/tmp/.X11-unix/X$n" ]; then
        display=$n
        break 2
      fi
      sleep 0.1
    done
    kill "$xvfb_pid" 2>/dev/null
    xvfb_pid=
  done
  if [ -n "$display" ]; then
    export DISPLAY=":$display" LIBGL_ALWAYS_SOFTWARE=1
  else
    echo "No virtual display could be started: the window tests will fail." >&2
  fi
  trap '[ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null' EXIT
fi

# Layout and style (.editorconfig) first: an unformatted tree fails here, before the tests run.
echo "Checking the format: dotnet format Cragline.slnx --verify-no-changes"
if ! dotnet format Cragline.slnx --verify-no-changes; then
  echo "The tree is not formatted: run 'dotnet format Cragline.slnx', look over the changes and commit them." >&2
  echo "Tests: not run (format check failed)"
  exit 1
fi

log=$(mktemp)
dotnet test Cragline.slnx "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

# One closing line for the whole run, summed over the test assemblies.
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
rm -f "$log"
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; fi
echo "Tests: $passed passed, $failed failed"
exit "$status"
