#!/usr/bin/env python3
"""Counts the repeated shapes and loose ends of the source tree, so a clean-up can say what it changed.

Run from anywhere: `bash scripts/machinery-counts.sh` (add `--list unreferenced` to see the names behind a count).
The figures are found by reading the files as text, so they are estimates of the same kind every time, which is
what a before/after comparison needs.
"""
import os
import re
import shutil
import subprocess
import sys
import tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GAME = os.path.join(ROOT, "src", "Kestrow")
SKIP_DIRS = {"bin", "obj", ".git"}

TYPE_DECL = re.compile(
    r"^[ \t]*(?:\[[^\]]*\][ \t]*)*(?:(?:public|internal|private|protected|sealed|static|abstract|partial|readonly|"
    r"file|ref|unsafe|new)\s+)*(?:record\s+struct|record\s+class|class|struct|interface|enum|record)\s+(@?\w+)",
    re.M)
NAMESPACE = re.compile(r"^\s*namespace\s+[\w.]+", re.M)
FILTER = re.compile(r"override\s+bool\s+Filter\s*\(")
# Hand-written process-wide statics (the generator writes the same call for a [ProcessStatic] property).
PROCESS_STATIC = re.compile(r"\bProcessState\.Static\s*[<(]")
# A JSON option set: a field, property or method that builds its own JsonSerializerOptions.
JSON_OPTIONS = re.compile(r"\bJsonSerializerOptions\s+\w+\s*(?:\{[^}]*\}\s*=|=|\(\)\s*=>)\s*new\b|"
                          r"\bnew\s+(?:System\.Text\.Json\.)?JsonSerializerOptions\s*[({]")
# A class header runs from its name to the opening brace (or the semicolon of a body-less class).
CLASS_HEAD = re.compile(r"\bclass\s+(\w+)\b([^{;]*)")
PERSISTENCE_NAME = re.compile(r"(UserData|Persist|Preference|Prefs)\w*System$")
PERSISTED_BASES = {"PersistedValueSystem", "PersistedValueLoadedSystem", "PersistedEntityValueSystem", "PersistedEntityValueLoadedSystem",
                   "PersistedRecordFieldSystem", "PersistedRecordFieldLoadedSystem"}


def cs_files(*roots):
    for root in roots:
        for folder, dirs, files in os.walk(root):
            dirs[:] = [d for d in dirs if d not in SKIP_DIRS]
            for name in files:
                if name.endswith(".cs"):
                    yield os.path.join(folder, name)


def read(path):
    with open(path, encoding="utf-8", errors="replace") as f:
        return f.read()


def strip_comments(text):
    text = re.sub(r"/\*.*?\*/", "", text, flags=re.S)
    return re.sub(r"//[^\n]*", "", text)


# A using directive (plain, static, global or alias); `using var x = ...;` and `using (...)` are statements.
USING_DIRECTIVE = re.compile(r"^[ \t]*(?:global[ \t]+)?using[ \t]+(?:static[ \t]+)?(?:\w+[ \t]*=[ \t]*)?[\w.:<>, \t]+;[ \t]*$", re.M)


def blank_using_directives(folder):
    """Blanks every using directive line in the .cs files below folder, keeping the line numbers."""
    for path in cs_files(folder):
        text = read(path)
        blanked = USING_DIRECTIVE.sub("", text)
        if blanked != text:
            with open(path, "w", encoding="utf-8") as f:
                f.write(blanked)


def duplicate_pairs():
    """Pairs under src/, read from a copy whose using directives are blanked: every file opens with much the
    same block of them, and those blocks would otherwise pair files that share nothing else."""
    with tempfile.TemporaryDirectory() as tmp:
        copy = os.path.join(tmp, "src")
        shutil.copytree(os.path.join(ROOT, "src"), copy, ignore=shutil.ignore_patterns(*SKIP_DIRS))
        blank_using_directives(copy)
        try:
            out = subprocess.run(["duplicates", "--most", "1", "--seconds", "300", "--repo", copy],
                                 capture_output=True, text=True, timeout=400).stdout
        except (OSError, subprocess.TimeoutExpired):
            return "n/a"
    first = out.splitlines()[0] if out else ""
    if first.startswith("no duplicates"):
        return "0"
    match = re.search(r"(\d[\d,]*) pairs?", first)
    return match.group(1).replace(",", "") if match else first


def main():
    listing = sys.argv[2] if len(sys.argv) > 2 and sys.argv[1] == "--list" else None
    src_files = list(cs_files(os.path.join(ROOT, "src")))
    game_files = [p for p in src_files if p.startswith(GAME + os.sep)]
    all_files = list(cs_files(*(os.path.join(ROOT, d) for d in ("src", "tests", "bench", "tools"))))
    texts = {p: strip_comments(read(p)) for p in all_files}

    global_files = sorted(os.path.relpath(p, ROOT) for p in game_files if not NAMESPACE.search(texts[p]))
    per_file = {p: TYPE_DECL.findall(texts[p]) for p in src_files}
    multi_type = sorted((len(v), os.path.relpath(p, ROOT)) for p, v in per_file.items() if len(v) >= 10)
    filters = sum(len(FILTER.findall(texts[p])) for p in src_files)
    hand_written = [p for p in src_files if os.sep + "Varnix.Generator" + os.sep not in p]
    statics = sum(len(PROCESS_STATIC.findall(texts[p])) for p in hand_written)
    json_options = sum(len(JSON_OPTIONS.findall(texts[p])) for p in hand_written)

    # Persistence systems: the system classes named for what they keep; hand-rolled are those that do not derive,
    # directly or through a base of the game's own, from the persisted-value pattern.
    # Names collide across features, so each declaration is counted on its own.
    classes = []
    for p in game_files:
        for name, head in CLASS_HEAD.findall(texts[p]):
            classes.append((name, re.findall(r"\b(\w+)\s*(?:<|\(|,|$)", head.split(":", 1)[1]) if ":" in head else []))
    bases = {}
    for name, found in classes:
        bases.setdefault(name, []).extend(found)

    def derives(name, seen=()):
        for b in bases.get(name, []):
            if b in PERSISTED_BASES or (b not in seen and derives(b, seen + (name,))):
                return True
        return False

    def derives_directly(found):
        return any(b in PERSISTED_BASES or derives(b) for b in found)

    persistence = sorted((n, found) for n, found in classes
                         if PERSISTENCE_NAME.search(n) and n not in PERSISTED_BASES and not n.startswith("PersistedValue"))
    # A partial class whose declarations name no base is the hand-written part of a system the generator writes
    # from a [Persisted] component.
    partial = {m.group(1) for p in game_files for m in re.finditer(r"\bpartial\s+class\s+(\w+)", texts[p])}
    hand_rolled = [n for n, found in persistence if not derives_directly(found) and not (n in partial and not bases.get(n))]

    # Unreferenced types: a name that appears nowhere but in its own declarations. A component also counts as
    # reached through the accessors the generator writes from it (isX, hasX, ReplaceX, Matcher.X, .x).
    words = {}
    for p in all_files:
        for w in re.findall(r"\w+", texts[p]):
            words[w] = words.get(w, 0) + 1
    # Only the game's own types: the libraries under src keep an API for callers yet to come. A static class
    # of extension methods is reached through its methods, an attribute through its short name.
    declared = {}
    for p, names in per_file.items():
        if not p.startswith(GAME + os.sep):
            continue
        for n in names:
            declared.setdefault(n.lstrip("@"), []).append(p)
    extension_holders = {m.group(1) for p in game_files
                         for m in re.finditer(r"static\s+(?:partial\s+)?class\s+(\w+)[^{]*\{", texts[p])
                         if re.search(r"\(\s*this\s", texts[p][m.end():])}
    component_names = {m.group(2): m.group(1) for p in game_files for m in re.finditer(
        r'ComponentName\("(\w+)"\)[^\n]*\n(?:[ \t]*\[[^\n]*\n)*[^\n]*\bclass\s+(\w+)', texts[p])}
    unreferenced = []
    for name, places in declared.items():
        if words.get(name, 0) > len(places) or name in extension_holders:
            continue
        if name.endswith("Attribute") and words.get(name[:-len("Attribute")], 0):
            continue
        stem = component_names.get(name) or (name[:-len("Component")] if name.endswith("Component") else None)
        if stem and any(words.get(w, 0) for w in (stem, "is" + stem, "has" + stem, "Replace" + stem,
                                                  "Add" + stem, "Remove" + stem, stem[:1].lower() + stem[1:],
                                                  stem[:1].lower() + stem[1:] + "Entity")):
            continue
        if name.startswith("I") and name.endswith("Config") and any(
                words.get(w, 0) for w in ("Scriptable" + name[1:], "Prefab" + name[1:])):
            continue
        unreferenced.append((name, os.path.relpath(places[0], ROOT)))
    unreferenced.sort()

    lists = {"global": global_files, "multitype": [f"{n:3d} {p}" for n, p in multi_type],
             "handrolled": hand_rolled, "unreferenced": [f"{n}  {p}" for n, p in unreferenced]}
    if listing:
        print("\n".join(lists[listing]))
        return
    print(f"duplicate pairs under src/:    {duplicate_pairs()} (using directives blanked)")
    print(f"persistence systems:           {len(persistence)} ({len(hand_rolled)} hand-rolled)")
    print(f"Filter overrides:              {filters}")
    print(f"ProcessState.Static calls:     {statics}")
    print(f"JSON option sets:              {json_options}")
    print(f"global-namespace game files:   {len(global_files)} of {len(game_files)}")
    print(f"files with ten or more types:  {len(multi_type)}")
    print(f"unreferenced types:            {len(unreferenced)}")


if __name__ == "__main__":
    main()
