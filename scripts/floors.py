#!/usr/bin/env python3
"""Puts every file of the game on its floor.

The game's namespaces are floors: a floor may name the floors below it, never those above. The table below says
which folder (or file) is on which floor. For every .cs file under src/Emberdelve.Game this script sets the
file-scoped namespace to the file's floor, and writes the `using` lines of the other floors whose types the file
names (found by scanning the text for the names of the types that each floor declares). Other usings are kept.
It also points `using static` and alias usings in the game, the program, the tools and the tests at the floor
that now holds the type.

Run it after adding, moving or renaming a file, and after a merge:

    python3 scripts/floors.py            # rewrite what is out of place
    python3 scripts/floors.py --check    # only say which files are out of place (exit 1 if any)
    python3 scripts/floors.py --report   # also print the references that run up a floor, by text

Running it twice changes nothing the second time.
"""

import argparse
import os
import re
import subprocess
import sys
from collections import defaultdict

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GAME = os.path.join(ROOT, "src", "Emberdelve.Game")
OTHERS = [
    os.path.join(ROOT, "src", "Emberdelve.Desktop"),
    os.path.join(ROOT, "tools"),
    os.path.join(ROOT, "tests"),
]

# The projects above every floor, which use them all.
ABOVE = [
    os.path.join(ROOT, "src", "Emberdelve.Desktop", "Emberdelve.Desktop.csproj"),
    os.path.join(ROOT, "tools", "Emberdelve.Tools", "Emberdelve.Tools.csproj"),
    os.path.join(ROOT, "tests", "Emberdelve.Game.Tests", "Emberdelve.Game.Tests.csproj"),
]

GROUND = "Emberdelve.Game"
RULES = "Emberdelve.Game.Rules"
WORLD = "Emberdelve.Game.World"
SCREENS = "Emberdelve.Game.Screens"
SHELL = "Emberdelve.Game.Shell"

# Lowest first.
FLOORS = [GROUND, RULES, WORLD, SCREENS, SHELL]

# A folder, the files directly in a folder ("Folder/*"), or a file, under src/Emberdelve.Game, and its floor. The most
# particular match wins.
TABLE = {
    "Foundation": GROUND,
    "Design": RULES,
    "Player": RULES,
    "Startup/Accounts": RULES,
    "Startup/Analytics": RULES,
    "Startup/Clock": RULES,
    "Startup/Cloud": RULES,
    "Combat": WORLD,
    "Battle": WORLD,
    "Adventure": SCREENS,
    "Characters": SCREENS,
    "Crafting": SCREENS,
    "MainScreen": SCREENS,
    "Options": SCREENS,
    "Quests": SCREENS,
    "Rankings": SCREENS,
    "Shop": SCREENS,
    "Startup/Adverts": SCREENS,
    "Startup/Idle": SCREENS,
    "Startup/Loading": SCREENS,
    "Startup/Overlays": SCREENS,
    "DevTools": SHELL,
    "Editor": SHELL,
    "MainScreen/*": SHELL,
    "Startup": SHELL,
}

# Files that moved to the floor they belong on, from where they were: the parts of GameManager together on the ground,
# and the ids that a lower floor names. A branch that still has a file at its old place gets it moved (with git mv).
MOVES = {
    "Characters/Accessories/AccToggleType.cs": "Foundation/Ids/AccToggleType.cs",
    "Design/Achievements/AchiveToggleType.cs": "Foundation/Ids/AchiveToggleType.cs",
    "Adventure/AdventureType.cs": "Foundation/Ids/AdventureType.cs",
    "Crafting/Forge/AutoSmeltToggleType.cs": "Foundation/Ids/AutoSmeltToggleType.cs",
    "Combat/Statuses/BuffType.cs": "Foundation/Ids/BuffType.cs",
    "MainScreen/Popups/CenterPopupType.cs": "Foundation/Ids/CenterPopupType.cs",
    "Design/Knights/ClassType.cs": "Foundation/Ids/ClassType.cs",
    "Design/Dungeons/ConqureFieldType.cs": "Foundation/Ids/ConqureFieldType.cs",
    "MainScreen/Menus/CostBoxAnimationLevel.cs": "Foundation/Ids/CostBoxAnimationLevel.cs",
    "Player/Amounts/CostType.cs": "Foundation/Ids/CostType.cs",
    "Combat/Damage/DamagedType.cs": "Foundation/Ids/DamagedType.cs",
    "Combat/Effects/DebuffParticleIndex.cs": "Foundation/Ids/DebuffParticleIndex.cs",
    "MainScreen/Menus/DownButtonType.cs": "Foundation/Ids/DownButtonType.cs",
    "Design/Dungeons/DungeonType.cs": "Foundation/Ids/DungeonType.cs",
    "Characters/Cards/EquipStats.cs": "Foundation/Ids/EquipStats.cs",
    "Design/Equipment/EquipmentTier.cs": "Foundation/Ids/EquipmentTier.cs",
    "Design/Equipment/EquipmentType.cs": "Foundation/Ids/EquipmentType.cs",
    "Design/Translations/ExtraTextType.cs": "Foundation/Ids/ExtraTextType.cs",
    "Battle/Hud/FieldAlertTextType.cs": "Foundation/Ids/FieldAlertTextType.cs",
    "Characters/Hero/HeroPanelToggleType.cs": "Foundation/Ids/HeroPanelToggleType.cs",
    "Design/Heroes/HeroTitleType.cs": "Foundation/Ids/HeroTitleType.cs",
    "Design/Hammers/ItemAbilityGrade.cs": "Foundation/Ids/ItemAbilityGrade.cs",
    "Design/Items/ItemIndex.cs": "Foundation/Ids/ItemIndex.cs",
    "MainScreen/Inventory/ItemInfoPanelType.cs": "Foundation/Ids/ItemInfoPanelType.cs",
    "Design/Items/ItemTier.cs": "Foundation/Ids/ItemTier.cs",
    "Design/Dungeons/LadderTier.cs": "Foundation/Ids/LadderTier.cs",
    "Design/Translations/LanguageType.cs": "Foundation/Ids/LanguageType.cs",
    "Startup/Loading/LoadingCallbackType.cs": "Foundation/Ids/LoadingCallbackType.cs",
    "Startup/Loading/LoadingSceneStep.cs": "Foundation/Ids/LoadingSceneStep.cs",
    "Startup/Accounts/LoginType.cs": "Foundation/Ids/LoginType.cs",
    "MainScreen/Menus/MainButtonType.cs": "Foundation/Ids/MainButtonType.cs",
    "MainScreen/Panels/MainPanelType.cs": "Foundation/Ids/MainPanelType.cs",
    "Battle/Town/MineralEXPTextType.cs": "Foundation/Ids/MineralEXPTextType.cs",
    "Crafting/Forge/MineralToggleType.cs": "Foundation/Ids/MineralToggleType.cs",
    "Combat/Minions/MinionDefaultAttackType.cs": "Foundation/Ids/MinionDefaultAttackType.cs",
    "Combat/Minions/MinionSkillType.cs": "Foundation/Ids/MinionSkillType.cs",
    "Combat/Statuses/NerfType.cs": "Foundation/Ids/NerfType.cs",
    "Combat/Effects/ParticleIndex.cs": "Foundation/Ids/ParticleIndex.cs",
    "Design/Quests/QuestKindType.cs": "Foundation/Ids/QuestKindType.cs",
    "Player/Quests/QuestStats.cs": "Foundation/Ids/QuestStats.cs",
    "Design/Dungeons/RandomRelicType.cs": "Foundation/Ids/RandomRelicType.cs",
    "Battle/Hud/ScoreingBoxTextType.cs": "Foundation/Ids/ScoreingBoxTextType.cs",
    "Startup/Accounts/ServerType.cs": "Foundation/Ids/ServerType.cs",
    "Startup/Overlays/SignOutBoxType.cs": "Foundation/Ids/SignOutBoxType.cs",
    "Design/Skills/SkillIndex.cs": "Foundation/Ids/SkillIndex.cs",
    "Design/Stages/StageIndex.cs": "Foundation/Ids/StageIndex.cs",
    "Combat/Units/TeamType.cs": "Foundation/Ids/TeamType.cs",
    "Design/Sheets/Identifiers/TranslateIdentifier.cs": "Foundation/Ids/TranslateIdentifier.cs",
    "MainScreen/Effects/UIParticleIndex.cs": "Foundation/Ids/UIParticleIndex.cs",
    "Player/Stats/UnitStatsSheetType.cs": "Foundation/Ids/UnitStatsSheetType.cs",
    "Player/Stats/UnitStatsType.cs": "Foundation/Ids/UnitStatsType.cs",
    "Crafting/Upgrades/UpgradeToggleType.cs": "Foundation/Ids/UpgradeToggleType.cs",
    "Startup/BuildType.cs": "Foundation/Process/BuildType.cs",
    "Combat/Damage/GameManager.Defence.cs": "Foundation/Process/GameManager.Defence.cs",
    "Foundation/Numbers/GameManager.Helpers.cs": "Foundation/Process/GameManager.Helpers.cs",
    "Startup/Process/GameManager.Settings.cs": "Foundation/Process/GameManager.Settings.cs",
    "Startup/Process/GameManager.cs": "Foundation/Process/GameManager.cs",
    "Startup/Process/Links.cs": "Foundation/Process/Links.cs",
    "Startup/Process/SceneType.cs": "Foundation/Process/SceneType.cs",
    "Startup/Process/SettingKeys.cs": "Foundation/Process/SettingKeys.cs",
}

TYPE_DECLARATION = re.compile(
    r"\b(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?)\s+([A-Za-z_]\w*)"
    r"|\bdelegate\s+[\w<>\[\],.?() ]+?\s+([A-Za-z_]\w*)\s*[<(]"
)
IDENTIFIER = re.compile(r"[A-Za-z_]\w*")
NAMESPACE_LINE = re.compile(r"^namespace\s+[\w.]+;\s*$")
USING_LINE = re.compile(r"^using\s+(static\s+)?(?:(\w+)\s*=\s*)?(.+?);\s*$")
EXTENSION_CLASS = re.compile(r"\bstatic\s+(?:partial\s+)?class\s+\w+[^{]*\{")
MEMBER = re.compile(r"[\w>\]?]\s+([A-Za-z_]\w*)\s*(?:<[^<>]*>)?\s*(?:\(|=>|\{)")
MEMBER_USE = re.compile(r"\.\s*([A-Za-z_]\w*)")
QUALIFIED = re.compile(r"\bEmberdelve\.Game(?:\.(?:Rules|World|Screens|Shell))?\.([A-Za-z_]\w*)")


def code_of(text):
    """The text with comments and the letters of strings and characters blanked, keeping interpolated holes."""
    out = []
    i, n = 0, len(text)
    # Each entry is the brace depth at which an interpolated string's hole began; the string resumes when it closes.
    holes = []
    depth = 0
    while i < n:
        c = text[i]
        if c == "/" and text.startswith("//", i):
            j = text.find("\n", i)
            i = n if j < 0 else j
            continue
        if c == "/" and text.startswith("/*", i):
            j = text.find("*/", i + 2)
            i = n if j < 0 else j + 2
            out.append(" ")
            continue
        if c == "'":
            j = i + 1
            while j < n and text[j] != "'":
                j += 2 if text[j] == "\\" else 1
            out.append("' '")
            i = j + 1
            continue
        if c in "$@\"":
            m = re.match(r'(\$+)?(@)?(\$+)?("""+|")', text[i:])
            if m and (c == '"' or m.group(1) or m.group(2) or m.group(3)):
                interpolated = bool(m.group(1) or m.group(3))
                verbatim = bool(m.group(2))
                quote = m.group(4)
                i += m.end()
                i = skip_string(text, i, quote, verbatim, interpolated, out)
                continue
        if c == "{":
            depth += 1
        elif c == "}":
            if holes and holes[-1] == depth:
                holes.pop()
            depth -= 1
        out.append(c)
        i += 1
    return "".join(out)


def skip_string(text, i, quote, verbatim, interpolated, out):
    """Blanks a string that starts at i (after its opening quote) and returns where it ends; holes are kept as code."""
    n = len(text)
    out.append('""')
    while i < n:
        if text.startswith(quote, i):
            if verbatim and quote == '"' and text.startswith('""', i):
                i += 2
                continue
            return i + len(quote)
        c = text[i]
        if c == "\\" and not verbatim and quote == '"':
            i += 2
            continue
        if interpolated and c == "{":
            if text.startswith("{{", i) and quote == '"':
                i += 2
                continue
            # A hole: copy the code up to its matching brace, minding strings inside.
            j = i + 1
            level = 1
            start = j
            while j < n and level:
                if text[j] == "{":
                    level += 1
                elif text[j] == "}":
                    level -= 1
                    if not level:
                        break
                elif text[j] == '"':
                    inner = []
                    k = skip_string(text, j + 1, '"', False, False, inner)
                    out.append(" " + code_of(text[start:j]) + " ")
                    j = k
                    start = j
                    continue
                j += 1
            out.append(" " + code_of(text[start:j]) + " ")
            i = j + 1
            continue
        if c == "\n":
            out.append("\n")
        i += 1
    return i


def top_level_types(code):
    """The names of the types declared at the top of a file (inside a file-scoped namespace, depth 0)."""
    names = []
    depth = 0
    last = 0
    for m in re.finditer(r"[{}]", code):
        segment = code[last : m.start()]
        if depth == 0:
            names += [a or b for a, b in TYPE_DECLARATION.findall(segment)]
        depth += 1 if m.group() == "{" else -1
        last = m.end()
    if depth == 0:
        names += [a or b for a, b in TYPE_DECLARATION.findall(code[last:])]
    return names


def extension_members(code):
    """The names of the members of the file's extension classes (those with `this` parameters or extension blocks)."""
    names = set()
    for m in EXTENSION_CLASS.finditer(code):
        depth, end = 1, m.end()
        while end < len(code) and depth:
            depth += {"{": 1, "}": -1}.get(code[end], 0)
            end += 1
        body = code[m.end() : end]
        if re.search(r"\(\s*this\s|\bextension\s*[<(]", body):
            names.update(MEMBER.findall(body))
    return names


def floor_of(relative):
    parts = relative.replace(os.sep, "/").split("/")
    keys = ["/".join(parts)]
    for k in range(len(parts) - 1, 0, -1):
        keys += ["/".join(parts[:k]) + "/*"] if k == len(parts) - 1 else []
        keys += ["/".join(parts[:k])]
    for key in keys:
        if key in TABLE:
            return TABLE[key]
    raise SystemExit(f"{keys[0]}: no floor in the table of scripts/floors.py. Add its folder to TABLE, then run it again.")


def cs_files(folder):
    for base, dirs, files in os.walk(folder):
        dirs[:] = sorted(d for d in dirs if d not in ("bin", "obj", "artifacts"))
        for name in sorted(files):
            if name.endswith(".cs"):
                yield os.path.join(base, name)


def read(path):
    with open(path, encoding="utf-8-sig") as f:
        return f.read()


def split_header(text):
    """The file's using lines, the rest before the namespace line, and the body after it."""
    lines = text.split("\n")
    usings = []
    k = 0
    while k < len(lines) and (USING_LINE.match(lines[k]) or not lines[k].strip()):
        if lines[k].strip():
            usings.append(lines[k].strip())
        k += 1
    if k >= len(lines) or not NAMESPACE_LINE.match(lines[k]):
        return None
    return usings, "\n".join(lines[k + 1 :])


def using_order(line):
    """CSharpier's order: plain usings (System first), then static ones, then aliases; each group by name."""
    m = USING_LINE.match(line)
    static, alias, name = m.group(1), m.group(2), m.group(3)
    group = 2 if alias else 1 if static else 0
    key = alias if alias else name
    system = 0 if key == "System" or key.startswith("System.") else 1
    return (group, system, key.lower(), key)


def requalify(line, home):
    """Points `Emberdelve.Game.X` in a using line at the floor that declares X."""

    def mend(m):
        floor = home.get(m.group(1))
        return f"{floor}.{m.group(1)}" if floor else m.group(0)

    return QUALIFIED.sub(mend, line)


def move(check):
    """Moves each file of MOVES that is still at its old place; returns the moves made (or, with check, due)."""
    due = [
        (old, new)
        for old, new in MOVES.items()
        if os.path.exists(os.path.join(GAME, old)) and not os.path.exists(os.path.join(GAME, new))
    ]
    for old, new in [] if check else due:
        source, target = os.path.join(GAME, old), os.path.join(GAME, new)
        os.makedirs(os.path.dirname(target), exist_ok=True)
        if subprocess.run(["git", "mv", source, target], cwd=ROOT, capture_output=True).returncode:
            os.rename(source, target)
    return [os.path.join(GAME, new) for old, new in due]


def use_all_floors(project):
    """The project's text with a global using of each floor, after its using of the engine."""
    text = read(project)
    lines = [l for l in text.split("\n") if not re.match(r'\s*<Using Include="Emberdelve\.Game(\.(Rules|World|Screens|Shell))?" />$', l)]
    anchor = next(k for k, l in enumerate(lines) if l.strip() == '<Using Include="Emberdelve.Engine" />')
    indent = lines[anchor][: len(lines[anchor]) - len(lines[anchor].lstrip())]
    lines[anchor + 1 : anchor + 1] = [f'{indent}<Using Include="{floor}" />' for floor in FLOORS]
    return "\n".join(lines)


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("\n")[0])
    parser.add_argument("--check", action="store_true", help="change nothing; exit 1 if a file is out of place")
    parser.add_argument("--report", action="store_true", help="print the references that run up a floor")
    args = parser.parse_args()

    moved = move(args.check)
    files = []
    for path in cs_files(GAME):
        relative = os.path.relpath(path, GAME)
        text = read(path)
        code = code_of(text)
        files.append((path, relative, floor_of(relative), text, code))

    home = {}
    clashes = defaultdict(set)
    for path, relative, floor, text, code in files:
        for name in top_level_types(code):
            if home.setdefault(name, floor) != floor:
                clashes[name].update({home[name], floor})
    if clashes:
        for name, floors in sorted(clashes.items()):
            print(f"{name} is declared on {', '.join(sorted(floors))}: put all its parts on one floor.", file=sys.stderr)
        return 1

    # Extensions are found through the using of their floor, though the file names no type of it. Only floors
    # below a file are looked at: extensions from above would be a reference that the file already makes by name.
    extended = defaultdict(set)
    for path, relative, floor, text, code in files:
        for name in extension_members(code):
            extended[name].add(floor)

    changed = []
    upward = defaultdict(set)
    for path, relative, floor, text, code in files:
        split = split_header(text)
        if split is None:
            print(f"{relative}: expected usings, then a file-scoped namespace line", file=sys.stderr)
            return 1
        usings, body = split
        names = set(IDENTIFIER.findall(code))
        needed = {home[name] for name in names if name in home} - {floor, GROUND}
        for name in set(MEMBER_USE.findall(code)):
            needed |= {f for f in extended.get(name, ()) if FLOORS.index(f) < FLOORS.index(floor) and f != GROUND}
        for name in names:
            if name in home and FLOORS.index(home[name]) > FLOORS.index(floor):
                upward[relative].add(name)
        kept = [requalify(u, home) for u in usings if not re.match(r"^using\s+Emberdelve\.Game(\.\w+)?;$", u)]
        kept += [f"using {f};" for f in needed]
        kept = sorted(set(kept), key=using_order)
        header = "\n".join(kept) + "\n\n" if kept else ""
        result = f"{header}namespace {floor};\n{body}"
        if result != text:
            changed.append(path)
            if not args.check:
                with open(path, "w", encoding="utf-8") as f:
                    f.write(result)

    for folder in OTHERS:
        for path in cs_files(folder):
            text = read(path)
            lines = text.split("\n")
            top = 0
            while top < len(lines) and USING_LINE.match(lines[top]):
                top += 1
            usings = [requalify(l, home) for l in lines[:top]]
            if usings == lines[:top]:
                continue
            mended = sorted(set(usings), key=using_order) + lines[top:]
            if mended != lines:
                changed.append(path)
                if not args.check:
                    with open(path, "w", encoding="utf-8") as f:
                        f.write("\n".join(mended))

    for project in ABOVE:
        result = use_all_floors(project)
        if result != read(project):
            changed.append(project)
            if not args.check:
                with open(project, "w", encoding="utf-8") as f:
                    f.write(result)

    changed = moved + [path for path in changed if path not in moved]
    for path in changed:
        print(("out of place: " if args.check else "placed: ") + os.path.relpath(path, ROOT))
    if args.report:
        total = sum(len(v) for v in upward.values())
        print(f"{total} names in {len(upward)} files run up a floor (by text):")
        for relative, names in sorted(upward.items()):
            print(f"  {relative}: {' '.join(sorted(names))}")
    return 1 if args.check and changed else 0


if __name__ == "__main__":
    sys.exit(main())
