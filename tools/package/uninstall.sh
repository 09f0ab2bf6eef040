#!/bin/sh
# Removes what install.sh put in place, by the list it kept, and nothing else. Saves and settings stay
# (~/.local/share/Pitmaw); remove that folder by hand to forget the profile too.
set -eu

app="$HOME/.local/lib/pitmaw"
manifest="$app/installed-files.txt"
quiet=${1:-}
[ -f "$manifest" ] || { echo "uninstall.sh: Pitmaw is not installed for this user (no $manifest)" >&2; exit 1; }

# The list lives in the game's folder, which goes too: read it first.
list=$(mktemp)
trap 'rm -f "$list"' EXIT
cp "$manifest" "$list"

# Files first, then the game's folder, then the folders install.sh made, innermost first, only when empty.
grep '^file ' "$list" | cut -c6- | while IFS= read -r f; do rm -f "$f"; done
if grep -qx "app $app" "$list"; then rm -rf "$app"; fi
grep '^dir ' "$list" | cut -c5- | sort -r | while IFS= read -r d; do rmdir "$d" 2>/dev/null || true; done

[ "$quiet" = --quiet ] || echo "Pitmaw is uninstalled (saves are kept in ${XDG_DATA_HOME:-$HOME/.local/share}/Pitmaw)"
