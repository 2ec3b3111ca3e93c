# Shared by play.sh and test.sh: installs what the desktop build needs on a fresh Debian machine.
set -euo pipefail

as_root() {
  if [ "$(id -u)" -eq 0 ]; then "$@"; elif command -v sudo >/dev/null 2>&1; then sudo "$@"; else
    echo "need root to run: $*" >&2; return 1; fi
}

# A virtual display for machines without one (CI, servers): Xvfb for the tests, which start it themselves, and
# xvfb-run for play.sh.
ensure_xvfb() {
  if command -v Xvfb >/dev/null 2>&1 && command -v xvfb-run >/dev/null 2>&1; then return 0; fi
  if command -v apt-get >/dev/null 2>&1; then
    echo "installing xvfb (virtual display)..." >&2
    as_root env DEBIAN_FRONTEND=noninteractive apt-get update -qq >/dev/null
    as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xauth >/dev/null
  else
    echo "Xvfb is missing and apt-get is not available; install Xvfb by hand" >&2
    return 1
  fi
}
