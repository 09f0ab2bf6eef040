#!/bin/sh
# Installs Pitmaw for this user only: the game in ~/.local/lib/pitmaw, the "pitmaw" command in ~/.local/bin,
# its menu entry, icons and metainfo under ~/.local/share. Every file and folder it adds outside the game's own
# folder is written to a list there, and uninstall.sh removes exactly what is on it. Saves are not touched.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
[ -x "$here/game/Pitmaw.Desktop" ] || { echo "install.sh: no game folder beside this script ($here/game)" >&2; exit 1; }
[ -n "${HOME:-}" ] && [ -d "$HOME" ] || { echo "install.sh: HOME is not a folder" >&2; exit 1; }

data="${XDG_DATA_HOME:-$HOME/.local/share}"
bin="$HOME/.local/bin"
app="$HOME/.local/lib/pitmaw"
manifest="$app/installed-files.txt"
id=io.pitmaw.Pitmaw

# An older copy goes first, by its own list, so nothing of it is left behind.
if [ -f "$manifest" ] && [ -x "$app/uninstall.sh" ]; then "$app/uninstall.sh" --quiet; fi

added=$(mktemp)
trap 'rm -f "$added"' EXIT

# Records each folder of a path that does not exist yet (outermost first), then makes them.
make_folder() {
  missing=""
  d=$1
  while [ ! -d "$d" ]; do missing="$d
$missing"; d=$(dirname "$d"); done
  printf '%s' "$missing" | while IFS= read -r m; do [ -n "$m" ] && echo "dir $m" >>"$added"; done
  mkdir -p "$1"
}

put() { # source, target, mode
  make_folder "$(dirname "$2")"
  rm -f "$2"
  cp "$1" "$2"
  chmod "$3" "$2"
  echo "file $2" >>"$added"
}

make_folder "$app"
cp -R "$here/game/." "$app/"
cp "$here/uninstall.sh" "$app/uninstall.sh"
chmod 755 "$app/uninstall.sh" "$app/Pitmaw.Desktop"

launcher=$(mktemp)
printf '#!/bin/sh\nexec "%s/Pitmaw.Desktop" "$@"\n' "$app" >"$launcher"
put "$launcher" "$bin/pitmaw" 755
rm -f "$launcher"

entry=$(mktemp)
sed "s|^Exec=.*|Exec=$bin/pitmaw|" "$app/$id.desktop" >"$entry"
put "$entry" "$data/applications/$id.desktop" 644
rm -f "$entry"

for icon in "$app"/icons/hicolor/*/apps/pitmaw.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  put "$icon" "$data/icons/hicolor/$size/apps/pitmaw.png" 644
done
put "$app/$id.metainfo.xml" "$data/metainfo/$id.metainfo.xml" 644

echo "app $app" >>"$added"
mv "$added" "$manifest"
trap - EXIT

echo "Pitmaw is installed: start it from the menu or with $bin/pitmaw"
case ":$PATH:" in *":$bin:"*) ;; *) echo "($bin is not on your PATH: the menu entry works all the same)";; esac
