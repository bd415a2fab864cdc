#!/usr/bin/env bash
# Runs every test: the headless suite, then the window tests under a private Xvfb server.
# On a fresh machine it installs Xvfb and Mesa (software OpenGL) when it can.
set -uo pipefail
cd "$(dirname "$0")"

fail() { echo "test.sh: $*" >&2; exit 1; }
command -v dotnet >/dev/null 2>&1 || fail "the .NET 10 SDK is needed (dotnet on PATH)."

need_packages=()
command -v Xvfb >/dev/null 2>&1 || need_packages+=(xvfb)
command -v xdotool >/dev/null 2>&1 || need_packages+=(xdotool)
[[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so || -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so || -e /usr/lib/x86_64-linux-gnu/libGLX_mesa.so.0 || -e /usr/lib/aarch64-linux-gnu/libGLX_mesa.so.0 ]] \
  || need_packages+=(libgl1-mesa-dri libglx-mesa0 libgl1)
if (( ${#need_packages[@]} > 0 )); then
  echo "test.sh: installing ${need_packages[*]} for the window tests"
  if [[ $(id -u) -eq 0 ]]; then apt_get=(apt-get); elif command -v sudo >/dev/null 2>&1; then apt_get=(sudo apt-get); else
    fail "the window tests need ${need_packages[*]}; install them (apt-get install ${need_packages[*]}) or run as root."
  fi
  export DEBIAN_FRONTEND=noninteractive
  "${apt_get[@]}" update -qq >/dev/null && "${apt_get[@]}" install -y -qq "${need_packages[@]}" libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 >/dev/null \
    || fail "could not install ${need_packages[*]}: the window tests cannot run here."
fi

dotnet build Tukoburg.slnx -c Release -nologo -v quiet -clp:ErrorsOnly || fail "the build failed."

display=""
for n in $(seq 90 140); do
  if [[ ! -e /tmp/.X11-unix/X$n && ! -e /tmp/.X$n-lock ]]; then display=":$n"; break; fi
done
[[ -n "$display" ]] || fail "no free X display number for Xvfb."
Xvfb "$display" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
trap 'kill $xvfb_pid 2>/dev/null' EXIT
for _ in $(seq 50); do [[ -e /tmp/.X11-unix/X${display#:} ]] && break; sleep 0.1; done
export DISPLAY="$display" LIBGL_ALWAYS_SOFTWARE=1

output=$(mktemp)
status=0
for project in $(grep -l '<IsTestProject>true</IsTestProject>' tests/*/*.csproj); do
  dotnet test "$project" -c Release --no-build -nologo 2>&1 | tee -a "$output"
  (( PIPESTATUS[0] == 0 )) || status=1
done

awk '/(Passed|Failed)! +- +Failed: +[0-9]+, +Passed: +[0-9]+/ {
       gsub(",", ""); for (i = 1; i <= NF; i++) { if ($i == "Failed:") f += $(i+1); if ($i == "Passed:") p += $(i+1); if ($i == "Skipped:") s += $(i+1) } }
     END { printf "%d passed, %d failed, %d skipped\n", p, f, s }' "$output"
rm -f "$output"
exit $status
