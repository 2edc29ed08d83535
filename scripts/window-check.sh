#!/usr/bin/env bash
# Opens the real window under a virtual screen: a screenshot of level 1 must show the game, and a
# game recorded in the window must replay headless to the window's final state.
set -euo pipefail
cd "$(dirname "$0")/.."
PELLORA_REQUIRE_WINDOW=1 xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet test tests/Pellora.Desktop.Tests --filter "FullyQualifiedName~ScreenshotWindowTests|FullyQualifiedName~ReplayWindowTests"
