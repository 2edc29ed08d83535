#!/usr/bin/env bash
# Builds the downloads a desktop player unpacks and plays: self-contained, ReadyToRun builds of the
# window and the pellora tools for linux-x64 and win-x64 (and linux-arm64 once the window library
# ships a native build for it), each an archive with the content, a player's README, the licences
# and, on Linux, a menu entry with its icons and install/uninstall scripts.
#
#   scripts/release.sh [VERSION]     archives into release/ (or $PELLORA_RELEASE_OUT)
#
# VERSION defaults to the one in Directory.Build.props, which is what the game shows.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
cd "$root"

if [[ "${1:-}" == "--help" || "${1:-}" == "-h" ]]; then
  sed -n '2,9p' "$0" | sed 's/^# \{0,1\}//'
  exit 0
fi
default_version="$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' Directory.Build.props | head -n 1)"
version="${1:-$default_version}"
if [[ $# -gt 1 ]]; then
  echo "release.sh: one VERSION at most; got $*" >&2
  exit 2
fi
if [[ ! "$version" =~ ^[0-9]+(\.[0-9]+){1,3}(-[0-9A-Za-z.]+)?$ ]]; then
  echo "release.sh: VERSION '$version' is not a version like 1.2 or 1.2.3-beta1" >&2
  exit 2
fi
out="${PELLORA_RELEASE_OUT:-$root/release}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"

rids=(linux-x64 win-x64)
raylib_native="${NUGET_PACKAGES:-$HOME/.nuget/packages}/raylib-cs"
if compgen -G "$raylib_native/*/runtimes/linux-arm64/native/*" >/dev/null; then
  rids+=(linux-arm64)
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

publish() { # project rid folder [extra properties...]
  local project="$1" rid="$2" folder="$3"
  shift 3
  if ! dotnet publish "src/$project" -c Release -r "$rid" --self-contained -p:PublishReadyToRun=true \
      -p:Version="$version" -p:DebugType=none -o "$folder" --nologo -v quiet "$@" >"$work/build.log" 2>&1; then
    cat "$work/build.log" >&2
    echo "release.sh: $project did not build for $rid" >&2
    exit 1
  fi
}

icons="$work/icons"
for rid in "${rids[@]}"; do
  name="pellora-$version-$rid"
  stage="$work/$name"
  echo "release.sh: building $name" >&2
  case "$rid" in
    win-*)
      app="$stage"
      publish Pellora.Desktop "$rid" "$app" -p:PelloraIcon="$work/pellora.ico"
      publish Pellora.Tools "$rid" "$app"
      ;;
    *)
      app="$stage/app"
      publish Pellora.Desktop "$rid" "$app"
      publish Pellora.Tools "$rid" "$app"
      ;;
  esac

  if [[ ! -d "$icons" ]]; then
    # The icons are painted by the game itself, so the first build that runs here paints them.
    "$app/pellora-desktop" --icons "$icons"
    python3 "$root/scripts/release/icon.py" "$icons" "$work/pellora.ico"
  fi

  python3 "$root/scripts/release/licences.py" "$app" "$stage/LICENCES" "$rid"
  sed "s|@VERSION@|$version|g" scripts/release/README.txt > "$stage/README.txt"

  case "$rid" in
    win-*)
      sed -i 's/$/\r/' "$stage/README.txt"
      (cd "$work" && python3 -m zipfile -c "$out/$name.zip" "$name")
      ;;
    *)
      sed 's|@PROGRAM@|pellora-desktop|' scripts/release/launcher.sh > "$stage/pellora-game"
      sed 's|@PROGRAM@|pellora|' scripts/release/launcher.sh > "$stage/pellora"
      cp scripts/release/install.sh scripts/release/uninstall.sh scripts/release/pellora.desktop "$stage/"
      chmod 755 "$stage/pellora-game" "$stage/pellora" "$stage/install.sh" "$stage/uninstall.sh"
      cp -R "$icons" "$stage/icons"
      tar -C "$work" -czf "$out/$name.tar.gz" "$name"
      ;;
  esac
done

ls -l "$out" | sed -n "/pellora-$version-/p" >&2
