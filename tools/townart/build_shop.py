"""The build shop's pictures: its cards with their price, level and inventory plates, the zones' tab emblems, the two small popups'
pictures and the road pieces' cards. Frames, ribbons, bubbles and buttons come from the kit."""
import math
from lib import *

BR = ('#fff3b4', '#ffc93c', '#d08416')
INKB = '#6e3a06'
CREAM = ('#fffaea', '#fdf0d4', '#fbe2b4')
LAPIS = ('#3673c4', '#1d4a8c', '#102f60')
GREEN = ('#c8f77a', '#7fd63c', '#35a524')
TURQ = ('#8cf0e8', '#3fe0d8', '#0b8f9f')
CORAL = ('#ff9a80', '#e8503a', '#a8301f')
SAND = ('#fff6d4', '#fbe4ac', '#e8c07a')


def card():
    # A cream card in a brass rim, with a sky window that the item stands in, so that every picture reads on the same ground.
    d = Doc(350, 500, slice_='70 60 120 60')
    d.add('<rect x="8" y="16" width="334" height="482" rx="46" fill="#1a1030" opacity="0.22"/>')
    d.add(f'<rect x="4" y="6" width="342" height="482" rx="46" fill="{d.lin(*BR, 0, 0, 0, 1)}" stroke="{INKB}" stroke-width="6"/>')
    d.add(f'<rect x="20" y="22" width="310" height="450" rx="34" fill="{d.lin(*CREAM, 0, 0, 0, 1)}" stroke="#c47a12" stroke-width="3"/>')
    sky = d.lin('#dff8ff', '#b4ecf4', '#8edce8', 0, 0, 0, 1)
    d.add(f'<rect x="36" y="92" width="278" height="250" rx="28" fill="{sky}" stroke="#6cbccc" stroke-width="3"/>')
    d.add(f'<ellipse cx="175" cy="318" rx="118" ry="26" fill="{d.lin("#c9ee8a", "#9ad85e", "#74bf4a", 0, 0, 0, 1)}"/>')
    d.add('<path d="M52 112q60 -12 120 -6" fill="none" stroke="#ffffff" stroke-width="7" opacity="0.8"/>')
    d.add('<path d="M48 34q120 -12 250 0" fill="none" stroke="#ffffff" stroke-width="6" opacity="0.7"/>')
    for x in (44, 306):
        d.add(f'<path d="M{x} 62l9 9l-9 9l-9 -9Z" fill="#3fe0d8" stroke="#07505f" stroke-width="2"/>')
    return d


def plate(colours, outline, name):
    d = Doc(320, 116, slice_='56 56 56 56')
    d.add('<rect x="6" y="14" width="308" height="100" rx="50" fill="#1a1030" opacity="0.22"/>')
    d.add(f'<rect x="4" y="6" width="312" height="100" rx="50" fill="{d.lin(*colours, 0, 0, 0, 1)}" stroke="{outline}" stroke-width="6"/>')
    d.add(f'<path d="M40 28q120 -12 240 0" fill="none" stroke="#ffffff" stroke-width="7" opacity="{0.75 if name != "level" else 0.45}"/>')
    d.add(f'<path d="M16 74q144 26 288 0" fill="none" stroke="{outline}" stroke-width="5" opacity="0.25"/>')
    return d


def xp_chip():
    d = Doc(148, 80, slice_='38 38 38 38')
    d.add('<rect x="4" y="10" width="140" height="68" rx="34" fill="#1a1030" opacity="0.2"/>')
    d.add(f'<rect x="4" y="4" width="140" height="68" rx="34" fill="{d.lin(*LAPIS, 0, 0, 0, 1)}" stroke="#0c1c35" stroke-width="5"/>')
    d.add('<path d="M26 20q46 -8 96 0" fill="none" stroke="#9ad0ff" stroke-width="5" opacity="0.6"/>')
    from hud import star_path
    g = d.rad([(0, BR[0], 1), (0.5, BR[1], 1), (1, BR[2], 1)], 0.36, 0.28, 0.85)
    d.add(f'<path d="{star_path(118, 40, 30, 15)}" fill="{g}" stroke="{INKB}" stroke-width="4"/>')
    return d


def crate():
    d = Doc(120, 120)
    d.shadow(60, 104, 48, 12)
    wood = d.lin('#f6c27a', '#d58a3c', '#9a5420', 0, 0, 0.4, 1)
    d.add(f'<rect x="14" y="22" width="92" height="80" rx="12" fill="{wood}" stroke="#5a2a08" stroke-width="5"/>')
    for y in (46, 72):
        d.add(f'<path d="M16 {y}H104" stroke="#7a3c10" stroke-width="4" opacity="0.7"/>')
    d.add('<path d="M20 28L100 96M100 28L20 96" stroke="#7a3c10" stroke-width="6" opacity="0.55"/>')
    d.add('<rect x="14" y="22" width="92" height="14" rx="7" fill="#ffe0a8" opacity="0.5"/>')
    return d


def quest_mark():
    d = Doc(120, 120)
    d.add('<circle cx="62" cy="66" r="52" fill="#1a1030" opacity="0.25"/>')
    d.add(f'<circle cx="60" cy="60" r="52" fill="{d.rad([(0, CORAL[0], 1), (0.5, CORAL[1], 1), (1, CORAL[2], 1)], 0.36, 0.28, 0.85)}" '
          'stroke="#6a1a10" stroke-width="5"/>')
    d.add('<path d="M28 38q14 -18 36 -20" fill="none" stroke="#ffd6c8" stroke-width="7" opacity="0.8"/>')
    d.add('<path d="M60 32V68" stroke="#6a1a10" stroke-width="20"/><path d="M60 32V68" stroke="#fffaea" stroke-width="12"/>')
    d.add('<circle cx="60" cy="88" r="9" fill="#fffaea" stroke="#6a1a10" stroke-width="4"/>')
    return d


def emblem_base(d, colours, outline):
    d.add('<circle cx="102" cy="110" r="90" fill="#1a1030" opacity="0.22"/>')
    d.add(f'<circle cx="100" cy="100" r="90" fill="{d.lin(*BR, 0, 0, 0, 1)}" stroke="{INKB}" stroke-width="6"/>')
    d.add(f'<circle cx="100" cy="100" r="76" fill="{d.lin(*colours, 0, 0, 0, 1)}" stroke="{outline}" stroke-width="4"/>')


def tab_beach():
    d = Doc(200, 200)
    emblem_base(d, ('#c8f6ff', '#7fdcea', '#3fb6d0'), '#1c7a8c')
    d.add(f'<path d="M36 132Q100 104 164 132Q150 170 100 176Q50 170 36 132Z" fill="{d.lin(*SAND, 0, 0, 0, 1)}" stroke="#b8863a" stroke-width="4"/>')
    d.add('<path d="M98 140Q96 100 112 64" fill="none" stroke="#6b3a08" stroke-width="13"/>')
    d.add('<path d="M98 140Q96 100 112 64" fill="none" stroke="#c88a4a" stroke-width="7"/>')
    leaf = d.lin('#b8f070', '#5cc23a', '#2f8a24', 0, 0, 0, 1)
    for a in (-150, -110, -60, -20, 20):
        r = math.radians(a)
        x, y = 112 + math.cos(r) * 50, 64 + math.sin(r) * 34 + 14
        d.add(f'<path d="M112 64Q{(112 + x) / 2 + 6:.0f} {min(64, y) - 20:.0f} {x:.0f} {y:.0f}Q{(112 + x) / 2:.0f} {(64 + y) / 2:.0f} 112 66Z" '
              f'fill="{leaf}" stroke="#1f5a18" stroke-width="4"/>')
    d.add('<circle cx="60" cy="62" r="16" fill="#fff0a8" stroke="#e8a420" stroke-width="4"/>')
    return d


def tab_fairground():
    d = Doc(200, 200)
    emblem_base(d, ('#ffe4f0', '#ffb0cc', '#e87aa4'), '#9a3a5c')
    cx, cy, r = 100, 92, 50
    d.add(f'<path d="M{cx} {cy}L72 160M{cx} {cy}L128 160" stroke="#5c2a08" stroke-width="12"/>')
    d.add(f'<path d="M{cx} {cy}L72 160M{cx} {cy}L128 160" stroke="#c47a12" stroke-width="6"/>')
    d.add(f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="none" stroke="#2a3a6a" stroke-width="11"/>')
    d.add(f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="none" stroke="#fffaea" stroke-width="6"/>')
    cols = ['#e8503a', '#3fe0d8', '#ffc93c', '#a5ee52', '#24589a', '#ff6fa8']
    for i in range(6):
        a = math.radians(i * 60 - 90)
        x, y = cx + math.cos(a) * r, cy + math.sin(a) * r
        d.add(f'<path d="M{cx} {cy}L{x:.1f} {y:.1f}" stroke="#fffaea" stroke-width="4"/>')
        d.add(f'<rect x="{x - 11:.1f}" y="{y - 6:.1f}" width="22" height="20" rx="6" fill="{cols[i]}" stroke="{ink(cols[i])}" stroke-width="3"/>')
    d.add(f'<circle cx="{cx}" cy="{cy}" r="10" fill="{d.lin(*BR, 0, 0, 0, 1)}" stroke="{INKB}" stroke-width="4"/>')
    return d


def tab_harbour():
    d = Doc(200, 200)
    emblem_base(d, ('#cfe4ff', '#8ab8f0', '#4a7ac4'), '#1d3a70')
    steel = d.lin('#f4f8fc', '#c0ccd8', '#7a8ea4', 0, 0, 1, 0)
    p = 'M100 52V150M70 76H130M56 122Q64 152 100 156Q136 152 144 122'
    d.add(f'<path d="{p}" fill="none" stroke="#2a3a52" stroke-width="20"/>')
    d.add(f'<path d="{p}" fill="none" stroke="{steel}" stroke-width="11"/>')
    d.add('<path d="M46 128l14 -14l8 18Z M154 128l-14 -14l-8 18Z" fill="#c0ccd8" stroke="#2a3a52" stroke-width="4"/>')
    d.add(f'<circle cx="100" cy="46" r="14" fill="none" stroke="#2a3a52" stroke-width="12"/>')
    d.add(f'<circle cx="100" cy="46" r="14" fill="none" stroke="{steel}" stroke-width="6"/>')
    return d


def tab_windtowers():
    d = Doc(200, 200)
    emblem_base(d, ('#fff4dc', '#fbd9a0', '#e8b060'), '#9a5a18')
    clay = d.lin('#ffe0b0', '#e8a868', '#b8703a', 0, 0, 1, 0)
    d.add(f'<path d="M74 166V64H126V166Z" fill="{clay}" stroke="#6b3208" stroke-width="5"/>')
    d.add(f'<path d="M66 64H134V52H66Z" fill="{d.lin("#fff0c8", "#f0c080", "#c88a4a", 0, 0, 0, 1)}" stroke="#6b3208" stroke-width="5"/>')
    for x in (82, 96, 110):
        d.add(f'<rect x="{x}" y="74" width="9" height="40" rx="4" fill="#5a2a08"/>')
    d.add(f'<path d="M46 166V114H154V166Z" fill="{d.lin("#fff0d0", "#f6cc90", "#d8965a", 0, 0, 1, 0)}" stroke="#6b3208" stroke-width="5"/>')
    d.add('<path d="M88 166V136Q100 122 112 136V166Z" fill="#24589a" stroke="#0c2c55" stroke-width="4"/>')
    d.add('<path d="M82 60q14 -6 32 -4" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.8"/>')
    return d


def coins_short():
    # A purse open on its side, with a last few coins spilling out: what the purchase lacks.
    d = Doc(300, 300)
    d.shadow(150, 262, 120, 22)
    cloth = d.lin('#ff9a80', '#e8503a', '#9a2a1a', 0, 0, 0.5, 1)
    d.add(f'<path d="M70 250Q40 200 70 150Q96 116 150 110Q204 116 230 150Q260 200 230 250Z" fill="{cloth}" stroke="#5c1410" stroke-width="6"/>')
    d.add(f'<path d="M100 120Q150 80 200 120Q196 134 150 136Q104 134 100 120Z" fill="{d.lin("#7a2012", "#5c1410", None, 0, 0, 0, 1)}" stroke="#3a0c08" stroke-width="5"/>')
    d.add(f'<path d="M96 122Q150 150 204 122" fill="none" stroke="{d.lin(*BR, 0, 0, 1, 0)}" stroke-width="10"/>')
    d.add('<path d="M92 180q10 -30 34 -44" fill="none" stroke="#ffc8b8" stroke-width="9" opacity="0.7"/>')
    gold = d.lin('#fff08a', '#ffc21c', '#f08c00', 0, 0, 0, 1)
    for x, y, s in ((222, 238, 30), (258, 250, 26), (246, 214, 24)):
        d.add(f'<ellipse cx="{x}" cy="{y + 5}" rx="{s}" ry="{s * 0.45:.0f}" fill="#c87400" stroke="#8a4500" stroke-width="4"/>')
        d.add(f'<ellipse cx="{x}" cy="{y}" rx="{s}" ry="{s * 0.45:.0f}" fill="{gold}" stroke="#8a4500" stroke-width="4"/>')
        d.add(f'<ellipse cx="{x}" cy="{y}" rx="{s * 0.55:.0f}" ry="{s * 0.22:.0f}" fill="none" stroke="#c87400" stroke-width="3"/>')
    return d


def levels_ahead():
    # A path of level stones winding up to a flag.
    d = Doc(300, 300)
    d.add(f'<ellipse cx="150" cy="240" rx="140" ry="50" fill="{d.lin("#c9ee8a", "#9ad85e", "#5cb84c", 0, 0, 0, 1)}" stroke="#3f8a3c" stroke-width="5"/>')
    d.add('<path d="M40 260Q110 236 92 196Q76 160 150 150Q220 142 206 104" fill="none" stroke="#e8c07a" stroke-width="26"/>')
    d.add('<path d="M40 260Q110 236 92 196Q76 160 150 150Q220 142 206 104" fill="none" stroke="#fff0c8" stroke-width="14" stroke-dasharray="2 20"/>')
    stones = [(56, 252, LAPIS), (98, 214, LAPIS), (110, 164, LAPIS), (172, 148, TURQ)]
    for x, y, c in stones:
        d.add(f'<ellipse cx="{x}" cy="{y + 6}" rx="26" ry="12" fill="#1a1030" opacity="0.25"/>')
        d.add(f'<ellipse cx="{x}" cy="{y}" rx="26" ry="14" fill="{d.lin(*c, 0, 0, 0, 1)}" stroke="{ink(c[1])}" stroke-width="4"/>')
        d.add(f'<path d="M{x - 14} {y - 5}q12 -6 26 -2" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.7"/>')
    d.add('<path d="M206 110V28" stroke="#5a2a08" stroke-width="9"/><path d="M206 110V28" stroke="#c88a4a" stroke-width="4"/>')
    d.add(f'<path d="M210 30Q240 22 268 36Q244 48 268 62Q240 72 210 64Z" fill="{d.lin(*GREEN, 0, 0, 0, 1)}" stroke="#1c6312" stroke-width="5"/>')
    d.add('<circle cx="206" cy="26" r="8" fill="#ffc93c" stroke="#8a4500" stroke-width="3"/>')
    from hud import star_path
    d.add(f'<path d="{star_path(238, 46, 10, 5)}" fill="#fffaea"/>')
    return d


def road(kind):
    # A road piece as the shop sells it: one tile seen from above, on a strip of grass.
    d = Doc(300, 220)
    iso = Iso(150, 190)
    grass = [iso.p(-0.25, -0.25), iso.p(1.25, -0.25), iso.p(1.25, 1.25), iso.p(-0.25, 1.25)]
    d.add(poly([(x, y + 10) for x, y in grass], '#1a3a1a', extra=' opacity="0.2"'))
    d.add(poly(grass, d.lin('#c9ee8a', '#9ad85e', '#5cb84c', 0, 0, 0, 1), '#3f8a3c', 4))
    top = [iso.p(0, 0), iso.p(1, 0), iso.p(1, 1), iso.p(0, 1)]
    if kind == 'car':
        d.add(poly(top, d.lin('#8a96a8', '#5e6a7e', '#3e4658', 0, 0, 0, 1), '#1e2430', 5))
        a, b = iso.p(0.5, 0.1), iso.p(0.5, 0.9)
        d.add(f'<path d="M{a[0]:.0f} {a[1]:.0f}L{b[0]:.0f} {b[1]:.0f}" stroke="#fff0a8" stroke-width="7" stroke-dasharray="18 16"/>')
    else:
        d.add(poly(top, d.lin('#fff0d0', '#f0d4a0', '#d6ac6c', 0, 0, 0, 1), '#8a5a22', 5))
        for i in (1, 2):
            a, b = iso.p(i / 3, 0), iso.p(i / 3, 1)
            c, e = iso.p(0, i / 3), iso.p(1, i / 3)
            d.add(f'<path d="M{a[0]:.0f} {a[1]:.0f}L{b[0]:.0f} {b[1]:.0f}M{c[0]:.0f} {c[1]:.0f}L{e[0]:.0f} {e[1]:.0f}" stroke="#b8864a" stroke-width="3"/>')
    hl = [iso.p(0.08, 0.9), iso.p(0.08, 0.1)]
    d.add(f'<path d="M{hl[0][0]:.0f} {hl[0][1]:.0f}L{hl[1][0]:.0f} {hl[1][1]:.0f}" stroke="#ffffff" stroke-width="4" opacity="0.5"/>')
    return d


if __name__ == '__main__':
    card().save('build-shop/card')
    plate(GREEN, '#1c6312', 'price').save('build-shop/price-tag')
    plate(LAPIS, '#0c1c35', 'level').save('build-shop/level-plate')
    plate(TURQ, '#07505f', 'inventory').save('build-shop/inventory-plate')
    xp_chip().save('build-shop/xp-chip')
    crate().save('build-shop/crate')
    quest_mark().save('build-shop/quest-mark')
    for zone, fn in enumerate((tab_beach, tab_fairground, tab_harbour, tab_windtowers), start=1):
        fn().save(f'build-shop/tab-zone-{zone}')
    coins_short().save('build-shop/coins-short')
    levels_ahead().save('build-shop/levels-ahead')
    road('car').save('build-shop/road-car')
    road('walk').save('build-shop/road-walk')
    print('ok')
