#!/usr/bin/env python3
"""Writes the LICENCES folder of a release: one file per NuGet package the published programs
carry (from their .deps.json), the .NET runtime's own licence and notices, raylib, SQLite and the
fonts. A package whose licence cannot be told fails the release rather than ship without it."""
import json, os, re, sys, glob, shutil

here = os.path.dirname(os.path.abspath(__file__))
app, out, rid = sys.argv[1], sys.argv[2], sys.argv[3]
cache = os.environ.get("NUGET_PACKAGES") or os.path.join(os.path.expanduser("~"), ".nuget", "packages")
texts = {name: open(os.path.join(here, "licences", name + ".txt"), encoding="utf-8").read()
         for name in ("MIT", "Zlib", "Apache-2.0")}
os.makedirs(out, exist_ok=True)

packages = set()
runtime = None
for deps in glob.glob(os.path.join(app, "*.deps.json")):
    for key, library in json.load(open(deps, encoding="utf-8"))["libraries"].items():
        name, version = key.split("/")
        if library["type"] == "package":
            packages.add((name, version))
        elif library["type"] == "runtimepack":
            runtime = (name.split(".", 1)[1], version)

def field(nuspec, tag):
    match = re.search(r"<%s[^>]*>([^<]*)</%s>" % (tag, tag), nuspec)
    return match.group(1).strip() if match else ""

for name, version in sorted(packages):
    folder = os.path.join(cache, name.lower(), version)
    nuspec = open(glob.glob(os.path.join(folder, "*.nuspec"))[0], encoding="utf-8").read()
    expression = field(nuspec, "license")
    own = []
    for entry in sorted(os.listdir(folder)):
        if re.match(r"(?i)(licen[cs]e|notice|third-party-notices)", entry):
            path = os.path.join(folder, entry)
            own += [os.path.join(path, f) for f in sorted(os.listdir(path))] if os.path.isdir(path) else [path]
    if not own and expression not in texts:
        sys.exit(f"licences.py: {name} {version}: no licence file and no known licence ({expression or 'none'})")
    with open(os.path.join(out, f"{name}.txt"), "w", encoding="utf-8") as f:
        f.write(f"{name} {version}\n")
        for label, tag in (("Authors", "authors"), ("Copyright", "copyright"), ("Project", "projectUrl"), ("Licence", "license")):
            if field(nuspec, tag):
                f.write(f"{label}: {field(nuspec, tag)}\n")
        f.write("\n")
        for notice in own:
            f.write(open(notice, encoding="utf-8", errors="replace").read().rstrip() + "\n\n")
        if not own:
            f.write(texts[expression])

if runtime is None:
    sys.exit("licences.py: the programs are not self-contained: no .NET runtime pack in their .deps.json")
pack = os.path.join(cache, runtime[0].lower(), runtime[1])
for notice, target in (("LICENSE.TXT", "dotnet-runtime-LICENSE.txt"), ("THIRD-PARTY-NOTICES.TXT", "dotnet-runtime-THIRD-PARTY-NOTICES.txt")):
    shutil.copyfile(os.path.join(pack, notice), os.path.join(out, target))

for notice in ("raylib", "SQLite"):
    shutil.copyfile(os.path.join(here, "licences", notice + ".txt"), os.path.join(out, notice + ".txt"))
shutil.copyfile(os.path.join(app, "content", "Fonts", "LICENSE.txt"), os.path.join(out, "DejaVu-fonts.txt"))
