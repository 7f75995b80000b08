"""Builds the game's font: Roboto Medium for Latin text and Droid Sans Fallback for Chinese, merged into one
TrueType file with the characters the game uses, and charset.txt listing them one per line."""
import pathlib
import re
import sys
import tempfile

from fontTools import subset
from fontTools.merge import Merger
from fontTools.ttLib import TTFont
from fontTools.ttLib.scaleUpem import scale_upem

latin_path, cjk_path, out_font, out_charset, *text_sources = sys.argv[1:]
cjk_pattern = re.compile(r"[\u3000-\u303f\u3400-\u4dbf\u4e00-\u9fff\uff00-\uffef]")

latin_wanted = set(range(0x20, 0x7F)) | set(range(0xA0, 0x100)) | set(range(0x2000, 0x2070)) | {0x20AC}
cjk_wanted = set(range(0x3000, 0x3040)) | set(range(0xFF00, 0xFFF0))
# GB2312 level 1: rows 16-55 of 94 cells (the last row stops at cell 89).
for row in range(16, 56):
    for cell in range(1, 95 if row < 55 else 90):
        cjk_wanted.add(ord(bytes([0xA0 + row, 0xA0 + cell]).decode("gb2312")))
for name in text_sources:
    root = pathlib.Path(name)
    for path in root.rglob("*") if root.is_dir() else [root]:
        if path.is_file() and path.suffix in (".md", ".cs", ".txt"):
            cjk_wanted.update(ord(c) for c in cjk_pattern.findall(path.read_text(encoding="utf-8")))


def cut(path, wanted, upem=None):
    font = TTFont(path)
    covered = set(font.getBestCmap())
    keep = sorted(c for c in wanted if c in covered)
    options = subset.Options()
    options.layout_features = []
    options.hinting = False
    options.desubroutinize = True
    options.notdef_outline = True
    options.name_IDs = ["*"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=keep)
    subsetter.subset(font)
    if upem and font["head"].unitsPerEm != upem:
        scale_upem(font, upem)
    # Only what a horizontal text renderer reads, so the two fonts merge table by table.
    for tag in list(font.keys()):
        if tag not in ("GlyphOrder", "head", "hhea", "maxp", "OS/2", "hmtx", "cmap", "glyf", "loca", "post", "name"):
            del font[tag]
    return font, set(keep)


cjk_font, cjk_chars = cut(cjk_path, cjk_wanted - latin_wanted)
latin_font, latin_chars = cut(latin_path, latin_wanted, upem=cjk_font["head"].unitsPerEm)
with tempfile.TemporaryDirectory() as tmp:
    first, second = pathlib.Path(tmp, "cjk.ttf"), pathlib.Path(tmp, "latin.ttf")
    cjk_font.save(first)
    latin_font.save(second)
    # The Chinese font goes first: its line metrics fit both scripts.
    merged = Merger().merge([str(first), str(second)])
    merged.save(out_font)

chars = sorted(cjk_chars | latin_chars)
pathlib.Path(out_charset).write_text("".join(chr(c) + "\n" for c in chars), encoding="utf-8")
print(f"{len(chars)} characters ({len(latin_chars)} Latin, {len(cjk_chars)} Chinese and full-width)")
