#!/usr/bin/env bash
# Opens the real window on level 1 under a virtual screen and checks its screenshot is the game.
set -euo pipefail
cd "$(dirname "$0")/.."
PELLORA_REQUIRE_WINDOW=1 xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet test tests/Pellora.Desktop.Tests --filter "FullyQualifiedName~ScreenshotWindowTests"
