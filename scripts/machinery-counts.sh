#!/usr/bin/env bash
# The figures a clean-up of the tree's repeated shapes is measured by; see machinery-counts.py.
# Usage: scripts/machinery-counts.sh [--list global|multitype|handrolled|unreferenced]
set -euo pipefail
exec python3 "$(dirname "$0")/machinery-counts.py" "$@"
