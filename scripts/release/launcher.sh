#!/bin/sh
# Starts @PROGRAM@ from the app folder beside this file, wherever it is called from.
here="$(dirname "$(readlink -f "$0")")"
exec "$here/app/@PROGRAM@" "$@"
