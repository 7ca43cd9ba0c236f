namespace Vanguard.Game.Localization;

/// <summary>The translation service's codes of the interface languages, numbered as <see cref="Languages"/>.</summary>
public enum LanguageCodes
{
    ar = 0,
    zh_CN = 1,
    nl = 2,
    en = 3,
    tl = 4,
    fr = 5,
    de = 6,
    hi = 7,
    id = 8,
    it = 9,
    ja = 10,
    pt_BR = 11,
    ru = 12,
    es = 13,
    tr = 14,
    ur = 15,
}
