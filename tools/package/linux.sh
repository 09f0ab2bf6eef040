#!/usr/bin/env bash
# Builds publish/Pitmaw-<version>-linux-x64.tar.gz: the self-contained game folder with install.sh and
# uninstall.sh beside it. Unpack it anywhere and run ./install.sh (for this user, no root needed).
set -euo pipefail
cd "$(dirname "$0")/../.."

version=$(dotnet msbuild src/Pitmaw.Desktop/Pitmaw.Desktop.csproj -getProperty:Version)
name="Pitmaw-$version-linux-x64"
dotnet publish src/Pitmaw.Desktop -r linux-x64 -c Release -nologo -v q

stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
mkdir "$stage/$name"
cp -R publish/linux-x64 "$stage/$name/game"
cp tools/package/install.sh tools/package/uninstall.sh "$stage/$name/"
chmod 755 "$stage/$name/install.sh" "$stage/$name/uninstall.sh"
tar -C "$stage" -czf "publish/$name.tar.gz" "$name"
echo "publish/$name.tar.gz ($(du -h "publish/$name.tar.gz" | cut -f1))"
