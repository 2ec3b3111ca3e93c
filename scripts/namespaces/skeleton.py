#!/usr/bin/env python3
"""Plans the moves that give every feature folder the same skeleton: the feature class and the components at the
folder's root, the systems in systems/, the views and their templates in views/, the rest (configurations, services,
data, enums) in model/. A feature folder is any folder below a parent (features/challenges, levels/boss,
monetization/ads/state, …); the parent's own files stay, and so does a folder named as a skeleton part (puzzle/views).
Prints one "from to" line per file to move, relative to src/Kestrow.
Usage: skeleton.py REPO [PARENT...]   (parents relative to src/Kestrow; default: the five below)"""
import os, re, sys

game = os.path.join(sys.argv[1], "src/Kestrow")
PARENTS = ["features", "levels", "puzzle", "monetization", "trafficpuzzle"]
parents = [p.strip('/') for p in sys.argv[2:]] or PARENTS
SKELETON = {"model", "systems", "views", "indices"}
VIEW_NAME = re.compile(r'(TemplateBuilders?|SceneBuilder|Tooltips?|Views?|Popups?|PopUp|Templates?|Screens?|Buttons?|Tiles?|Ui|UiTexts|Bars?|Banners?|Cells?|Panels?|Icons?|Looks?|Effects?|Animations?|Animators?|Hud)$')
ROOT_NAME = re.compile(r'(Feature|Components?|Component\w*)$')


def place(path, name):
    stem = name[:-3].split('.')[0]
    text = open(path, encoding='utf-8-sig').read()
    if ROOT_NAME.search(stem): return ""
    if re.search(r'Systems?$', stem): return "systems"
    if VIEW_NAME.search(stem): return "views"
    if re.search(r'\bclass \w+[^{;]*:\s*\w*View\w*\b', text): return "views"
    if re.search(r'\bclass \w+[^{;]*:\s*(\w*ReactiveSystem\w*|I(Execute|Initialize|Cleanup|TearDown)System)\b', text): return "systems"
    if re.search(r':\s*IComponent\b', text): return ""
    return "model"


# The seasonal passes' configuration interfaces join the seasonal passes.
seasonal = os.path.join(game, "features/seasonal")
if "features" in parents and os.path.isdir(seasonal):
    for f in sorted(os.listdir(seasonal)):
        if f.endswith(".cs"): print(f"features/seasonal/{f} features/passes/seasonal/model/{f} Kestrow.Features.Passes.Seasonal.Model")

for parent in parents:
    root = os.path.join(game, parent)
    if not os.path.isdir(root): sys.exit(f"no folder src/Kestrow/{parent}")
    for d, dirs, files in os.walk(root):
        dirs.sort()
        rel = os.path.relpath(d, root)
        if rel == "." or (parent, rel) == ("features", "seasonal") or any(p in SKELETON for p in rel.split('/')): continue
        for f in sorted(files):
            if not f.endswith(".cs"): continue
            sub = place(os.path.join(d, f), f)
            if sub: print(f"{parent}/{rel}/{f} {parent}/{rel}/{sub}/{f}")
