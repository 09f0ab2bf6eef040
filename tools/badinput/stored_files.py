#!/usr/bin/env python3
"""Spoils each file of a played data folder in turn and starts the game on it headless.

For every (file, spoiling) it prints one table row: the exit code, what the log said about the file, whether the
spoilt file was kept aside for recovery, and whether the rest of the progress (games played, collected mass)
survived. Run from the repository root after `dotnet build src/Pitmaw.Desktop`:
    python3 tools/badinput/stored_files.py [frames] [only files whose name holds this]
"""
import glob
import json
import os
import shutil
import subprocess
import sys
import tempfile

APP = ["dotnet", "src/Pitmaw.Desktop/bin/Debug/net10.0/Pitmaw.Desktop.dll"]
FRAMES = sys.argv[1] if len(sys.argv) > 1 else "400"
HUGE = 300 * 1024 * 1024


def store_file(key):
    """The file store's name for a key (see StoreKeys)."""
    out = "k-"
    for b in key.encode():
        c = chr(b)
        out += c if (c.islower() and c.isascii()) or c.isdigit() or c in "_-" else "~%02x" % b
    return "files/" + out + ".json"


MASS = store_file("mass_collected_player")


def run(folder, *extra, frames=True):
    limit = ["--frames", FRAMES] if frames else []
    p = subprocess.run(APP + ["--headless", "--data-dir", folder, *limit, *extra],
                       capture_output=True, text=True, timeout=600)
    return p.returncode, p.stdout + p.stderr


def make_base():
    base = tempfile.mkdtemp(prefix="pitmaw-bad-base-")
    # A whole match played (the autoplay run ends back home), so there is a profile to lose.
    run(base, "--autoplay", frames=False)
    # Progress worth losing: a collected mass, a remote config and its cache, the publisher's settings.
    os.makedirs(os.path.join(base, "files"), exist_ok=True)
    for folder in ("files", "files.bak"):  # the file and the copy a save keeps of it
        os.makedirs(os.path.join(base, folder), exist_ok=True)
        with open(os.path.join(base, folder, os.path.basename(MASS)), "w") as f:
            json.dump({"key": "mass_collected_player", "value": 1234.5}, f)
    with open(os.path.join(base, "remote_config.json"), "w") as f:
        json.dump({"ExtraTimeConfig": {"ExtraTimeEnabled": False}}, f)
    run(base)  # the game writes its cache of the remote config
    return base


def spoilings(original):
    half = original[: max(1, len(original) // 2)]
    return [
        ("empty", b""),
        ("truncated", half),
        ("binary garbage", os.urandom(4096)),
        ("wrong JSON shape (array)", b"[1, 2, 3]"),
        ("wrong JSON shape (null)", b"null"),
        ("wrong value types", b'{"Ints": {"Games": "many"}, "key": 5, "value": {"x": []}}'),
        ("huge (300 MB)", None),
    ]


def progress(folder):
    games = mass = None
    try:
        games = json.load(open(os.path.join(folder, "settings.json")))["Ints"].get("Games")
    except Exception:
        pass
    try:
        mass = json.load(open(os.path.join(folder, MASS)))["value"]
    except Exception:
        pass
    return games, mass


def main():
    base = make_base()
    targets = ["settings.json", MASS, store_file("CONFIGS_LOADED"), "sdk_state.json", "remote_config.json",
               "remote_config_cache.json", "sdk_settings.json", "analytics.jsonl", "pitmaw.log"]
    print("| file | spoilt with | exit | what the log said | kept aside | games / mass after |")
    print("|---|---|---|---|---|---|")
    only = sys.argv[2] if len(sys.argv) > 2 else ""
    for target in [t for t in targets if only in t]:
        path0 = os.path.join(base, target)
        original = open(path0, "rb").read() if os.path.exists(path0) else b"{}"
        for name, data in spoilings(original):
            folder = tempfile.mkdtemp(prefix="pitmaw-bad-")
            shutil.rmtree(folder)
            shutil.copytree(base, folder)
            path = os.path.join(folder, target)
            if target == "remote_config_cache.json":
                # The cache is read only when the remote file is missing or broken.
                os.remove(os.path.join(folder, "remote_config.json"))
            with open(path, "wb") as f:
                if data is None:
                    f.seek(HUGE - 1)
                    f.write(b"\0")
                else:
                    f.write(data)
            rc, out = run(folder)
            said = [l for l in out.splitlines()
                    if ("Error" in l or "Warning" in l) and ("IProgressAchievements" not in l and "audio" not in l.lower())]
            aside = [os.path.basename(p) for p in glob.glob(path + ".corrupt-*")]
            games, mass = progress(folder)
            text = " / ".join(s[:150] for s in said[:2]).replace("|", "\\|") or "(nothing)"
            print(f"| `{target}` | {name} | {rc} | {text} | {'yes' if aside else 'no'} | {games} / {mass} |", flush=True)
            shutil.rmtree(folder, ignore_errors=True)
    shutil.rmtree(base, ignore_errors=True)


if __name__ == "__main__":
    main()
