#!/usr/bin/env bash
# Builds the release archives into a folder of their own and plays them as a player would: the Linux
# archive unpacked on a path with a space and started with no SDK on the path, under a virtual screen,
# must draw what the development build draws; the Windows archive must hold the game and its library.
set -euo pipefail
cd "$(dirname "$0")/.."
archives="$(mktemp -d)"
trap 'rm -rf "$archives"' EXIT
PELLORA_RELEASE_OUT="$archives" scripts/release.sh
PELLORA_RELEASE_DIR="$archives" xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet test tests/Pellora.Desktop.Tests --filter "FullyQualifiedName~ReleaseArchiveTests" --logger "console;verbosity=normal"
