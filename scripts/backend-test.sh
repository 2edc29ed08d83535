#!/usr/bin/env bash
# The backend's own tests (node --test) against the local backend: uses a running one, or starts
# one for the run and stops it afterwards.
set -euo pipefail
cd "$(dirname "$0")/.."

started=0
if ! scripts/backend.sh status >/dev/null 2>&1; then
  scripts/backend.sh start
  started=1
fi
stop_started() { if [ "$started" -eq 1 ]; then scripts/backend.sh stop; fi; }
trap stop_started EXIT

(cd backend && npm test --silent)
