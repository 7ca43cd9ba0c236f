#!/usr/bin/python3
"""Rebuilds the shipped Noto subsets from Debian's fonts-noto-core and fonts-noto-cjk packages.

Run with Debian's python3 (python3-fonttools): /usr/bin/python3 make_subsets.py
The common Chinese set is GB2312 level 1 (the 3,755 most used hanzi), plus the JIS level 1 kanji
that set lacks, so Japanese text draws too; Hangul keeps all 11,172 syllables.
Every character of the word database (../LanguageDB/LanguageDatabase.json) is kept as well, so
run it again after adding texts; a font simply skips the characters it does not have.
"""
import json
import os
import sys
from fontTools import subset
from fontTools.ttLib import TTCollection

CORE = "/usr/share/fonts/truetype/noto"
CJK = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
OUT = os.path.dirname(os.path.abspath(__file__))

COMMON = "U+0020-007E,U+00A0-00FF,U+2000-206F,U+20A0-20CF,U+2190-21FF,U+25A0-25FF,U+FEFF,U+FFFD"
LATIN = COMMON + ",U+0100-024F,U+0259,U+02B0-02FF,U+0300-036F,U+0370-03FF,U+0400-04FF,U+0500-052F,U+1E00-1EFF,U+2100-214F,U+2200-22FF"
ARABIC = COMMON + ",U+0600-06FF,U+0750-077F,U+08A0-08FF,U+FB50-FDFF,U+FE70-FEFE"
DEVANAGARI = COMMON + ",U+0900-097F,U+A8E0-A8FF,U+1CD0-1CFF,U+200C-200D,U+25CC"
THAI = COMMON + ",U+0E00-0E7F"


def double_byte(codec, first_lead, last_lead):
    chars = set()
    for lead in range(first_lead, last_lead + 1):
        for trail in range(0xA1, 0xFF):
            try:
                chars.add(bytes([lead, trail]).decode(codec))
            except UnicodeDecodeError:
                pass
    return chars


def options():
    opts = subset.Options()
    opts.layout_features = ["*"]
    opts.name_IDs = ["*"]
    opts.name_languages = ["*"]
    opts.notdef_outline = True
    opts.glyph_names = False
    opts.hinting = False
    opts.desubroutinize = False
    return opts


def unicodes_of(ranges):
    result = []
    for part in ranges.split(","):
        part = part.strip()[2:]
        if "-" in part:
            lo, hi = part.split("-")
            result.extend(range(int(lo, 16), int(hi, 16) + 1))
        else:
            result.append(int(part, 16))
    return result


def database_characters():
    path = os.path.join(OUT, "..", "LanguageDB", "LanguageDatabase.json")
    with open(path, encoding="utf-8") as f:
        database = json.load(f)
    chars = set()
    for entry in database.get("database", []):
        chars.update(entry.get("word", ""))
        for translation in entry.get("wordTranslation", []):
            chars.update(translation.get("meaning", ""))
    return {ord(c) for c in chars if ord(c) >= 0x20}


def subset_file(source, target, ranges, font=None):
    ranges = sorted(set(ranges) | DATABASE)
    opts = options()
    if font is None:
        font = subset.load_font(source, opts)
    subsetter = subset.Subsetter(opts)
    subsetter.populate(unicodes=ranges)
    subsetter.subset(font)
    subset.save_font(font, os.path.join(OUT, target), opts)
    print(f"{target}: {os.path.getsize(os.path.join(OUT, target)) // 1024} KiB")


DATABASE = set()


def main():
    DATABASE.update(database_characters())
    subset_file(f"{CORE}/NotoSans-Regular.ttf", "NotoSans-Regular.ttf", unicodes_of(LATIN))
    subset_file(f"{CORE}/NotoSans-Bold.ttf", "NotoSans-Bold.ttf", unicodes_of(LATIN))
    subset_file(f"{CORE}/NotoSansArabic-Regular.ttf", "NotoSansArabic-Regular.ttf", unicodes_of(ARABIC))
    subset_file(f"{CORE}/NotoSansArabic-Bold.ttf", "NotoSansArabic-Bold.ttf", unicodes_of(ARABIC))
    subset_file(f"{CORE}/NotoSansDevanagari-Regular.ttf", "NotoSansDevanagari-Regular.ttf", unicodes_of(DEVANAGARI))
    subset_file(f"{CORE}/NotoSansThai-Regular.ttf", "NotoSansThai-Regular.ttf", unicodes_of(THAI))

    cjk = set(unicodes_of(COMMON + ",U+3000-303F,U+3040-309F,U+30A0-30FF,U+31F0-31FF,U+3130-318F,U+FF00-FFEF"))
    cjk |= {ord(c) for c in double_byte("gb2312", 0xB0, 0xD7)}
    cjk |= {ord(c) for c in double_byte("euc_jp", 0xB0, 0xCF)}
    cjk |= set(range(0xAC00, 0xD7A4))
    collection = TTCollection(CJK)
    simplified_chinese = collection.fonts[2]
    subset_file(CJK, "NotoSansCJKsc-Regular.otf", sorted(cjk), simplified_chinese)
    return 0


if __name__ == "__main__":
    sys.exit(main())
