#!/usr/bin/env python3
"""Puts every test file into the namespace of its folder, e.g. tests/Emberdelve.Game.Tests/Crafting/X.cs into
Emberdelve.Game.Tests.Crafting, so that a filter by a folder's name finds all of its tests. Files that use the helpers
of another folder get a using of that folder's namespace. Safe to run again: files already in place are left alone."""

import re
import subprocess
import sys
from pathlib import Path

ROOT = Path(__file__).resolve().parent.parent
TYPE = re.compile(
    r"^\s*(?:(?:public|internal|private|static|sealed|abstract|partial|file|readonly|ref|unsafe)\s+)*"
    r"(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?)\s+([A-Z][A-Za-z0-9_]*)",
    re.M,
)
NAMESPACE = re.compile(r"^namespace ([\w.]+);", re.M)
STRINGS_AND_COMMENTS = re.compile(r'//[^\n]*|/\*.*?\*/|@"(?:[^"]|"")*"|"(?:\\.|[^"\\\n])*"', re.S)


def wanted(project: Path, file: Path) -> str:
    return ".".join([project.name, *file.relative_to(project).parent.parts])


def mend(project: Path) -> int:
    files = sorted(f for f in project.rglob("*.cs") if not {"bin", "obj"} & set(f.relative_to(project).parts))
    texts = {f: f.read_text() for f in files}
    namespaces = {f: wanted(project, f) for f in files if NAMESPACE.search(texts[f])}
    # Which namespace each type of the project will be in.
    home: dict[str, str] = {}
    for f, ns in namespaces.items():
        for name in TYPE.findall(texts[f]):
            home.setdefault(name, ns)
    changed = 0
    for f, ns in namespaces.items():
        text = texts[f]
        code = STRINGS_AND_COMMENTS.sub(" ", text)
        words = set(re.findall(r"\b[A-Z][A-Za-z0-9_]*\b", code))
        # An attribute is named without its suffix.
        words |= {w + "Attribute" for w in words}
        used = sorted({home[w] for w in words if w in home} - {ns, project.name} - set(ns_parents(ns)))
        text = NAMESPACE.sub(f"namespace {ns};", text, count=1)
        text = re.sub(r"^(using static )([\w.]+);", lambda m: m.group(1) + moved_type(project, home, m.group(2)) + ";", text, flags=re.M)
        missing = [u for u in used if f"using {u};" not in text]
        if missing:
            usings = "".join(f"using {u};\n" for u in missing)
            # After the file's own usings, or at its top.
            last = list(re.finditer(r"^using [^\n]*;\n", text, re.M))
            at = last[-1].end() if last else 0
            text = text[:at] + usings + ("" if last else "\n") + text[at:]
        if text != texts[f]:
            f.write_text(text)
            changed += 1
    # Static and plain usings that a project file names keep pointing at their types.
    csproj = next(project.glob("*.csproj"))
    xml = csproj.read_text()

    mended = re.sub(r'<Using Include="([\w.]+)"', lambda m: f'<Using Include="{moved_type(project, home, m.group(1))}"', xml)
    if mended != xml:
        csproj.write_text(mended)
        changed += 1
    return changed


def moved_type(project: Path, home: dict[str, str], target: str) -> str:
    """Where a type that a using names as one of the project's root namespace is now."""
    prefix, _, name = target.rpartition(".")
    return f"{home[name]}.{name}" if prefix == project.name and name in home else target


def ns_parents(ns: str) -> list[str]:
    parts = ns.split(".")
    return [".".join(parts[:i]) for i in range(1, len(parts))]


def main() -> None:
    named = [Path(p) for p in sys.argv[1:]]
    projects = named or sorted((ROOT / "tests").glob("*.Tests"))
    for project in projects:
        print(f"{project.name}: {mend(project.resolve())} files changed")
    # The formatter puts the new usings in their order.
    subprocess.run(["dotnet", "csharpier", "format", *map(str, named or [ROOT / "tests"])], cwd=ROOT, check=True)


if __name__ == "__main__":
    main()
