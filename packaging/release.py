#!/usr/bin/env python3
"""Builds the player's release: the four desktop builds as archives named with the version and platform, with
SHA256SUMS, the third-party licence notices and the players' README.

    python3 packaging/release.py [--out DIR] [--only RID ...]

Needs the .NET SDK; the Linux build is compiled ahead of time and needs clang and zlib's headers
(apt-get install clang zlib1g-dev). The archives land in artifacts/release/ unless --out says otherwise.
"""
import argparse
import hashlib
import json
import os
import shutil
import subprocess
import tarfile
import xml.etree.ElementTree as ET
import zipfile
from pathlib import Path

ROOT = Path(__file__).resolve().parent.parent
PROJECT = ROOT / "src" / "Tovrin.Desktop"
PACKAGING = ROOT / "packaging"
PLATFORMS = ["linux-x64", "win-x64", "osx-arm64", "osx-x64"]
NUGET = Path(os.environ.get("NUGET_PACKAGES", Path.home() / ".nuget" / "packages"))

MIT = """Permission is hereby granted, free of charge, to any person obtaining a copy of this software and associated
documentation files (the "Software"), to deal in the Software without restriction, including without limitation the
rights to use, copy, modify, merge, publish, distribute, sublicense, and/or sell copies of the Software, and to permit
persons to whom the Software is furnished to do so, subject to the following conditions:

The above copyright notice and this permission notice shall be included in all copies or substantial portions of the
Software.

THE SOFTWARE IS PROVIDED "AS IS", WITHOUT WARRANTY OF ANY KIND, EXPRESS OR IMPLIED, INCLUDING BUT NOT LIMITED TO THE
WARRANTIES OF MERCHANTABILITY, FITNESS FOR A PARTICULAR PURPOSE AND NONINFRINGEMENT. IN NO EVENT SHALL THE AUTHORS OR
COPYRIGHT HOLDERS BE LIABLE FOR ANY CLAIM, DAMAGES OR OTHER LIABILITY, WHETHER IN AN ACTION OF CONTRACT, TORT OR
OTHERWISE, ARISING FROM, OUT OF OR IN CONNECTION WITH THE SOFTWARE OR THE USE OR OTHER DEALINGS IN THE SOFTWARE."""

ZLIB = """This software is provided 'as-is', without any express or implied warranty. In no event will the authors be held
liable for any damages arising from the use of this software.

Permission is granted to anyone to use this software for any purpose, including commercial applications, and to alter
it and redistribute it freely, subject to the following restrictions:

1. The origin of this software must not be misrepresented; you must not claim that you wrote the original software.
   If you use this software in a product, an acknowledgment in the product documentation would be appreciated but is
   not required.
2. Altered source versions must be plainly marked as such, and must not be misrepresented as being the original
   software.
3. This notice may not be removed or altered from any source distribution."""

APACHE_FILE = Path("/usr/share/common-licenses/Apache-2.0")

# Native code inside the packages whose notices the packages' own metadata does not carry.
NATIVE = {
    "raylib-cs": "The native window library raylib (zlib licence), which contains GLFW (zlib licence), miniaudio "
                 "(public domain or MIT No Attribution), stb_image and stb_truetype (public domain or MIT) and "
                 "glad (MIT). The zlib licence text below applies to raylib and GLFW.",
    "sqlitepclraw.lib.e_sqlite3": "The native SQLite library (e_sqlite3). SQLite is in the public domain.",
    "skiasharp.nativeassets.linux.nodependencies": "The native Skia library (BSD 3-Clause licence).",
    "skiasharp.nativeassets.win32": "The native Skia library (BSD 3-Clause licence).",
    "skiasharp.nativeassets.macos": "The native Skia library (BSD 3-Clause licence).",
    "harfbuzzsharp.nativeassets.linux": "The native HarfBuzz library (the HarfBuzz 'Old MIT' licence).",
    "harfbuzzsharp.nativeassets.win32": "The native HarfBuzz library (the HarfBuzz 'Old MIT' licence).",
    "harfbuzzsharp.nativeassets.macos": "The native HarfBuzz library (the HarfBuzz 'Old MIT' licence).",
}


def run(*args, **kwargs):
    print("+", " ".join(str(a) for a in args), flush=True)
    subprocess.run([str(a) for a in args], check=True, cwd=ROOT, **kwargs)


def version():
    out = subprocess.run(["dotnet", "msbuild", str(PROJECT), "-getProperty:Version"], check=True, cwd=ROOT,
                         capture_output=True, text=True).stdout.strip()
    return out


def shipped_packages(rid):
    """The NuGet packages whose runtime or native files the build for rid ships, from the restore's asset file."""
    assets = json.loads((PROJECT / "obj" / "project.assets.json").read_text())
    target = assets["targets"][f"net10.0/{rid}"]
    shipped = []
    for key, entry in sorted(target.items(), key=lambda kv: kv[0].lower()):
        if entry.get("type") != "package":
            continue
        files = [f for section in ("runtime", "native", "runtimeTargets") for f in entry.get(section, {})]
        if any(not f.endswith("_._") for f in files):
            name, ver = key.split("/")
            shipped.append((name, ver))
    return shipped


def licence_text(folder, expression):
    for candidate in ("LICENSE", "LICENSE.txt", "LICENSE.TXT", "LICENSE.md", "license.txt", "Notices/LICENSE.txt"):
        if (folder / candidate).is_file():
            return (folder / candidate).read_text(errors="replace").strip()
    if expression == "MIT":
        return MIT
    if expression == "Zlib":
        return ZLIB
    if expression == "Apache-2.0" and APACHE_FILE.is_file():
        return APACHE_FILE.read_text().strip()
    return f"Licensed under {expression}: https://spdx.org/licenses/{expression}.html"


def package_notice(name, ver):
    folder = NUGET / name.lower() / ver.lower()
    nuspec = next(folder.glob("*.nuspec"))
    meta = ET.parse(nuspec).getroot()
    ns = {"n": meta.tag.split("}")[0].strip("{")}
    field = lambda tag: (meta.find(f"n:metadata/n:{tag}", ns).text or "").strip() if meta.find(f"n:metadata/n:{tag}", ns) is not None else ""
    licence = meta.find("n:metadata/n:license", ns)
    expression = licence.text.strip() if licence is not None and licence.get("type") == "expression" else "see below"
    lines = [f"{name} {ver}", f"  Licence: {expression}"]
    for label, tag in (("Copyright", "copyright"), ("Authors", "authors"), ("Project", "projectUrl")):
        if field(tag):
            lines.append(f"  {label}: {field(tag)}")
    if name.lower() in NATIVE:
        lines.append(f"  Contains: {NATIVE[name.lower()]}")
    body = licence_text(folder, expression)
    notices = folder / "THIRD-PARTY-NOTICES.txt"
    if notices.is_file():
        body += "\n\n" + notices.read_text(errors="replace").strip()
    return "\n".join(lines) + "\n\n" + body


def runtime_notice(rid, aot):
    pack = f"microsoft.netcore.app.runtime.{rid}"
    folder = next((NUGET / pack).iterdir())
    text = [f".NET runtime {folder.name} ({'compiled ahead of time into the executable' if aot else 'inside the executable'})",
            "  Licence: MIT", "  Copyright: (c) .NET Foundation and Contributors", "",
            (folder / "LICENSE.TXT").read_text(errors="replace").strip()]
    notices = folder / "THIRD-PARTY-NOTICES.TXT"
    if notices.is_file():
        text += ["", notices.read_text(errors="replace").strip()]
    return "\n".join(text)


def notices(rid, aot):
    parts = ["THIRD-PARTY NOTICES", "===================", "",
             "Tovrin ships with the following third-party software and fonts. Each is listed with its licence.", ""]
    sections = [runtime_notice(rid, aot)]
    sections += [package_notice(name, ver) for name, ver in shipped_packages(rid)]
    fonts = PROJECT / "Assets" / "Fonts" / "DejaVu-LICENSE.txt"
    sections.append("DejaVu Sans and DejaVu Sans Bold fonts (Assets/Fonts)\n  Licence: Bitstream Vera and public domain "
                    "DejaVu changes\n\n" + fonts.read_text(errors="replace").strip())
    rule = "\n\n" + "-" * 78 + "\n\n"
    return "\n".join(parts) + rule.join(sections) + "\n"


def publish(rid, version, stage, icons):
    out = stage / "publish" / rid
    args = ["dotnet", "publish", PROJECT, f"-p:PublishProfile={rid}", f"-p:PublishDir={out}/", "-nologo", "-v", "quiet"]
    if rid.startswith("win"):
        args.append(f"-p:ApplicationIcon={icons / 'tovrin.ico'}")
    run(*args)
    name = f"tovrin-{version}-{rid}"
    top = stage / name
    if top.exists():
        shutil.rmtree(top)
    readme = (PACKAGING / "README-players.txt").read_text().replace("@VERSION@", version)
    text = notices(rid, aot=rid == "linux-x64")
    if rid.startswith("osx"):
        contents = top / "Tovrin.app" / "Contents"
        shutil.copytree(out, contents / "MacOS")
        (contents / "Resources").mkdir(parents=True)
        shutil.copy(icons / "tovrin.icns", contents / "Resources" / "tovrin.icns")
        (contents / "Info.plist").write_text((PACKAGING / "macos" / "Info.plist").read_text().replace("@VERSION@", version))
    else:
        shutil.copytree(out, top)
    if rid.startswith("linux"):
        for extra in ("tovrin.desktop", "install-desktop-entry.sh"):
            shutil.copy(PACKAGING / "linux" / extra, top / extra)
        shutil.copy(icons / "tovrin.png", top / "tovrin.png")
    (top / "README.txt").write_text(readme)
    (top / "THIRD-PARTY-NOTICES.txt").write_text(text)
    return pack(top, name, stage.parent)


def pack(top, name, dest):
    if "-win-" in name:
        archive = dest / f"{name}.zip"
        with zipfile.ZipFile(archive, "w", zipfile.ZIP_DEFLATED, compresslevel=9) as z:
            for path in sorted(top.rglob("*")):
                z.write(path, Path(name) / path.relative_to(top))
    else:
        archive = dest / f"{name}.tar.gz"
        with tarfile.open(archive, "w:gz", compresslevel=9) as t:
            t.add(top, arcname=name)
    return archive


def main():
    parser = argparse.ArgumentParser(description="Build the player's release archives.")
    parser.add_argument("--out", type=Path, default=ROOT / "artifacts" / "release")
    parser.add_argument("--only", nargs="*", choices=PLATFORMS, default=PLATFORMS)
    options = parser.parse_args()
    ver = version()
    dest = options.out.resolve()
    stage = dest / "stage"
    if stage.exists():
        shutil.rmtree(stage)
    stage.mkdir(parents=True)
    # The icon files are drawn by the game itself: the Linux build (native to this machine) writes them.
    run("dotnet", "run", "--project", PROJECT, "-c", "Release", "--", "--write-icons", stage / "icons")
    archives = [publish(rid, ver, stage, stage / "icons") for rid in options.only]
    sums = []
    for archive in archives:
        digest = hashlib.sha256(archive.read_bytes()).hexdigest()
        sums.append(f"{digest}  {archive.name}")
        print(f"{archive.name}  {archive.stat().st_size / 1e6:.1f} MB")
    (dest / "SHA256SUMS").write_text("\n".join(sums) + "\n")
    shutil.rmtree(stage)
    print(f"Release {ver} in {dest}")


if __name__ == "__main__":
    main()
