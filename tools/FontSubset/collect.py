#!/usr/bin/python3
"""Collects the characters the game's texts use, per font key of content/Font/fonts.json.

Every JSON string value under content/ counts (the text tables in content/Localization/ among
them). A string belongs to a language when its file, or the nearest property around it, is
named after a language of languages.json beside this script (names compare without case, spaces, '-' or
'_'), or when its object names a font key in "FontKey"; it then goes to that font only. Any other string goes to every font, as does
extra-chars.txt. Writes OUT/used-<file>.txt for each font file (keys sharing a file share it)."""
import json
import pathlib
import re
import sys

root = pathlib.Path(sys.argv[1])
out = pathlib.Path(sys.argv[2])
fonts = json.loads((root / "content" / "Font" / "fonts.json").read_text(encoding="utf-8"))
language_fonts = json.loads((root / "tools" / "FontSubset" / "languages.json").read_text(encoding="utf-8"))


def norm(name):
    return re.sub(r"[^0-9a-z]", "", name.lower())


languages = {norm(k): v for k, v in language_fonts.items()}
used = {key: set() for key in fonts}
everywhere = set((root / "tools" / "FontSubset" / "extra-chars.txt").read_text(encoding="utf-8"))


def strip_comments(text):
    # Comments outside strings, as System.Text.Json allows them; then trailing commas.
    text = re.sub(r'("(?:[^"\\\n]|\\.)*")|//[^\n]*|/\*.*?\*/', lambda m: m.group(1) or "", text, flags=re.S)
    return re.sub(r",(\s*[}\]])", r"\1", text)


def walk(node, key):
    if isinstance(node, dict):
        # An interface text that names its font ("FontKey": "Korean") belongs to that font.
        named = node.get("FontKey")
        if isinstance(named, str) and named in used:
            key = named
        for name, value in node.items():
            walk(value, languages.get(norm(name), key))
    elif isinstance(node, list):
        for value in node:
            walk(value, key)
    elif isinstance(node, str):
        (used[key] if key else everywhere).update(node)


for path in sorted((root / "content").rglob("*.json")):
    if path.name == "fonts.json":
        continue
    text = path.read_text(encoding="utf-8")
    try:
        data = json.loads(strip_comments(text))
    except json.JSONDecodeError:
        print(f"{path}: not JSON, taking all its strings for every font", file=sys.stderr)
        data = re.findall(r'"((?:[^"\\\n]|\\.)*)"', text)
    walk(data, languages.get(norm(path.stem)))

out.mkdir(parents=True, exist_ok=True)
files = {}
for key, chars in used.items():
    files.setdefault(pathlib.PurePosixPath(fonts[key]).stem, set()).update(chars)
for stem, chars in files.items():
    chars = {c for c in chars | everywhere if c.isprintable()}
    (out / f"used-{stem}.txt").write_text("".join(sorted(chars)), encoding="utf-8")
    print(f"{stem}: {len(chars)} characters")
