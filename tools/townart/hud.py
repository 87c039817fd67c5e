"""The town HUD's own pictures; panels, buttons and bars come from the kit."""
import math, json, os
from lib import *

from paths import REPO, SHEETS
BR = ('#fff3b4', '#ffc93c', '#d08416')
INKB = '#6e3a06'

def star_path(cx, cy, R, r, n=5, rot=-90, round_=0.0):
    pts_ = []
    for i in range(n * 2):
        a = math.radians(rot + i * 180 / n)
        rr = R if i % 2 == 0 else r
        pts_.append((cx + math.cos(a) * rr, cy + math.sin(a) * rr))
    return 'M' + ' '.join(f'{x:.1f} {y:.1f}' for x, y in pts_) + 'Z'

def xp_star():
    d = Doc(180, 180)
    g = d.rad([(0, BR[0], 1), (0.5, BR[1], 1), (1, BR[2], 1)], 0.36, 0.28, 0.85)
    d.add(f'<path d="{star_path(90, 98, 86, 44)}" fill="#2a1404" opacity="0.25"/>')
    d.add(f'<path d="{star_path(90, 92, 86, 44)}" fill="{g}" stroke="{INKB}" stroke-width="6"/>')
    d.add(f'<path d="{star_path(90, 92, 70, 36)}" fill="none" stroke="#fff6d0" stroke-width="4" opacity="0.7"/>')
    lap = d.rad([(0, '#3673c4', 1), (0.5, '#1d4a8c', 1), (1, '#102f60', 1)], 0.36, 0.26, 0.85)
    d.add(f'<circle cx="90" cy="96" r="34" fill="{lap}" stroke="{INKB}" stroke-width="4"/>')
    d.add(f'<path d="M68 84q8 -14 24 -16" fill="none" stroke="#9ad0ff" stroke-width="5" opacity="0.7"/>')
    d.add(f'<path d="M52 46q14 -14 30 -14" fill="none" stroke="#ffffff" stroke-width="7" opacity="0.8"/>')
    return d

def sparkle_gain():
    d = Doc(120, 120)
    g = d.rad([(0, '#ffffff', 1), (0.4, '#fff0a8', 0.9), (1, '#ffc93c', 0)])
    d.add(f'<circle cx="60" cy="60" r="56" fill="{g}" opacity="0.6"/>')
    d.add(f'<path d="M60 4Q66 54 116 60Q66 66 60 116Q54 66 4 60Q54 54 60 4Z" fill="#fffbe0" stroke="#ffc93c" stroke-width="3"/>')
    return d

def levelup_emblem():
    d = Doc(560, 520)
    # ribbon behind
    rib = d.lin('#ff8468', '#e8503a', '#b8302a', 0, 0, 0, 1)
    d.add(f'<path d="M20 330l70 -20v120l-70 -20 30 -40Z" fill="#a02820" stroke="#5c1410" stroke-width="5"/>')
    d.add(f'<path d="M540 330l-70 -20v120l70 -20 -30 -40Z" fill="#a02820" stroke="#5c1410" stroke-width="5"/>')
    d.add(f'<path d="M70 300Q280 250 490 300V420Q280 370 70 420Z" fill="{rib}" stroke="#5c1410" stroke-width="6"/>')
    d.add(f'<path d="M90 318Q280 272 470 318" fill="none" stroke="#ffb4a0" stroke-width="6" opacity="0.8"/>')
    # the big star
    g = d.rad([(0, BR[0], 1), (0.5, BR[1], 1), (1, BR[2], 1)], 0.36, 0.28, 0.85)
    d.add(f'<path d="{star_path(280, 222, 210, 108)}" fill="#2a1404" opacity="0.25"/>')
    d.add(f'<path d="{star_path(280, 210, 210, 108)}" fill="{g}" stroke="{INKB}" stroke-width="9"/>')
    d.add(f'<path d="{star_path(280, 210, 176, 90)}" fill="none" stroke="#fff6d0" stroke-width="6" opacity="0.7"/>')
    lap = d.rad([(0, '#3673c4', 1), (0.5, '#1d4a8c', 1), (1, '#102f60', 1)], 0.36, 0.26, 0.85)
    d.add(f'<circle cx="280" cy="222" r="86" fill="{lap}" stroke="{INKB}" stroke-width="6"/>')
    d.add(f'<circle cx="280" cy="222" r="74" fill="none" stroke="#5fb4f0" stroke-width="3" opacity="0.6"/>')
    d.add(f'<path d="M150 110q40 -44 90 -50" fill="none" stroke="#ffffff" stroke-width="12" opacity="0.8"/>')
    for x, y in ((140, 60), (440, 90), (470, 250)):
        d.add(f'<path d="M{x} {y - 24}Q{x + 4} {y - 4} {x + 24} {y}Q{x + 4} {y + 4} {x} {y + 24}Q{x - 4} {y + 4} {x - 24} {y}Q{x - 4} {y - 4} {x} {y - 24}Z" fill="#fffbe0" stroke="#ffc93c" stroke-width="2.5"/>')
    return d

def zone_locked():
    d = Doc(560, 380)
    # a little island under a cloud bank, with a padlock on the cloud
    d.add(f'<ellipse cx="280" cy="300" rx="250" ry="70" fill="{d.rad([(0, "#8cf0e0", 1), (0.7, "#42dade", 1), (1, "#2cc4e0", 0)])}"/>')
    d.add(f'<ellipse cx="280" cy="292" rx="190" ry="46" fill="{d.lin("#fff6d4", "#fbe4ac", "#f3cf8a", 0, 0, 0, 1)}" stroke="#e2b46a" stroke-width="5"/>')
    d.add(f'<ellipse cx="280" cy="280" rx="150" ry="32" fill="{d.lin("#b8e86c", "#84d054", "#5cb84c", 0, 0, 0, 1)}" stroke="#3f8a3c" stroke-width="5"/>')
    import random
    from area import cloud_puff
    r = random.Random(2)
    for x, y, s in ((150, 190, 190), (410, 190, 200), (280, 165, 240), (205, 120, 180), (360, 118, 170)):
        cloud_puff(d, x, y, s, r)
    # padlock
    d.add(f'<path d="M240 120V88a40 40 0 0 1 80 0v32" fill="none" stroke="#3a4a5e" stroke-width="26"/>')
    d.add(f'<path d="M240 120V88a40 40 0 0 1 80 0v32" fill="none" stroke="{d.lin("#eef4fa", "#b8c8d8", "#7a8ea4", 0, 0, 1, 0)}" stroke-width="16"/>')
    d.add(f'<rect x="210" y="110" width="140" height="112" rx="30" fill="{d.lin(BR[0], BR[1], BR[2], 0, 0, 0.6, 1)}" stroke="{INKB}" stroke-width="6"/>')
    d.add(f'<path d="M232 132q10 -10 28 -12" fill="none" stroke="#ffffff" stroke-width="8" opacity="0.85"/>')
    d.add(f'<circle cx="280" cy="160" r="16" fill="#1a3a6a" stroke="#0c1c35" stroke-width="4"/>')
    d.add(f'<path d="M272 168h16l6 28h-28Z" fill="#0c2c55" stroke="#0c1c35" stroke-width="4"/>')
    return d

def footer():
    d = Doc(640, 170, slice_='90 70 90 60')
    d.add(f'<rect x="8" y="24" width="624" height="150" rx="56" fill="#1a1030" opacity="0.22"/>')
    d.add(f'<rect x="4" y="12" width="632" height="156" rx="56" fill="{d.lin(BR[0], BR[1], BR[2], 0, 0, 0, 1)}" stroke="{INKB}" stroke-width="5"/>')
    d.add(f'<rect x="18" y="26" width="604" height="128" rx="44" fill="{d.lin("#3fb8c8", "#178a9f", "#0c5a70", 0, 0, 0, 1)}" stroke="#07404f" stroke-width="4"/>')
    d.add(f'<path d="M60 40q260 -14 520 0" fill="none" stroke="#aef4f0" stroke-width="6" opacity="0.7"/>')
    for i in range(14):
        x = 60 + i * 40
        d.add(f'<path d="M{x} 120l10 -10l10 10l-10 10Z" fill="#0c5a70" opacity="0.5"/>')
    return d

def drawer():
    d = Doc(520, 520, slice_='120 130 120 110')
    d.add(f'<rect x="10" y="44" width="500" height="470" rx="60" fill="#1a1030" opacity="0.2"/>')
    d.add(f'<rect x="6" y="34" width="508" height="476" rx="60" fill="{d.lin(BR[0], BR[1], BR[2], 0, 0, 0, 1)}" stroke="{INKB}" stroke-width="5"/>')
    d.add(f'<rect x="22" y="50" width="476" height="444" rx="46" fill="{d.lin("#fffaea", "#fdf0d4", "#fbe2b4", 0, 0, 0, 1)}" stroke="#c47a12" stroke-width="3"/>')
    # the handle on its top edge, by which it slides
    d.add(f'<rect x="200" y="8" width="120" height="46" rx="23" fill="{d.lin(BR[0], BR[1], BR[2], 0, 0, 0, 1)}" stroke="{INKB}" stroke-width="5"/>')
    d.add(f'<path d="M232 30h56" stroke="{INKB}" stroke-width="6"/>')
    d.add(f'<path d="M60 66q200 -14 400 0" fill="none" stroke="#ffffff" stroke-width="6" opacity="0.8"/>')
    for x, y in ((50, 78), (470, 78), (50, 466), (470, 466)):
        d.add(f'<path d="M{x} {y - 10}l10 10l-10 10l-10 -10Z" fill="#3fe0d8" stroke="#07505f" stroke-width="2"/>')
    return d

def tab(selected):
    d = Doc(220, 120, slice_='60 50 60 30')
    top = d.lin(*(BR if selected else ('#8ec8e8', '#4a8ac4', '#24589a')), 0, 0, 0, 1)
    inner = d.lin('#fffaea', '#fdf0d4', '#fbe2b4', 0, 0, 0, 1) if selected else d.lin('#3673c4', '#1d4a8c', '#102f60', 0, 0, 0, 1)
    ink_ = INKB if selected else '#0c1c35'
    d.add(f'<path d="M6 118V40Q6 6 40 6H180Q214 6 214 40V118Z" fill="{top}" stroke="{ink_}" stroke-width="5"/>')
    d.add(f'<path d="M18 118V44Q18 18 44 18H176Q202 18 202 44V118Z" fill="{inner}"/>')
    d.add(f'<path d="M40 26H180" stroke="#ffffff" stroke-width="5" opacity="{0.8 if selected else 0.35}"/>')
    return d

def xp_preview():
    # What a building being placed will add: a lighter, striped fill that shows past the gold one.
    d = Doc(200, 48, slice_='24 23 24 23')
    g = d.lin('#e6fff0', '#a5ee52', '#5cc23a', 0, 0, 0, 1)
    d.add(f'<rect x="7" y="7" width="186" height="34" rx="17" fill="{g}" stroke="#2f7a1c" stroke-width="2" opacity="0.9"/>')
    for i in range(12):
        x = 14 + i * 16
        d.add(f'<path d="M{x} 39l10 -30h6l-10 30Z" fill="#ffffff" opacity="0.35"/>')
    d.add('<rect x="15" y="11" width="170" height="10" rx="5" fill="#ffffff" opacity="0.5"/>')
    return d

def rigs():
    star = {
        "start": "idle",
        "parts": {
            "halo": {"sprite": "kit/glow", "size": 260, "color": "#ffe07a", "additive": True, "alpha": 0},
            "star": {"sprite": "town/hud/xp-star"},
            "spark{n}": {"n": "1..4", "parent": "star", "sprite": "town/hud/xp-gain", "size": 56, "scale": 0},
        },
        "bursts": {"gain": {"sprite": "town/hud/xp-gain kit/sparkle", "count": 10, "speed": "160..300", "drag": 3, "life": "0.5..0.8",
                            "scale": "0.3..0.6", "endScale": 0.1, "additive": True, "color": "#fff0a8 #ffffff"}},
        "clips": {
            "idle": {"length": 4, "star.rotate": "0: 0, 2: 4 inOutSine, 4: 0 inOutSine"},
            "gain": {
                "length": 0.8,
                "star.scale": "0: 1, 0.12: 1.3 outQuad, 0.5: 1 outBack",
                "halo.alpha": "0: 0, 0.1: 0.9, 0.8: 0 inQuad",
                "spark1.scale": "0: 0, 0.15: 1 outBack, 0.45: 0", "spark1.move": "0: 0 0, 0.45: 70 60 outQuad",
                "spark2.scale": "0.05: 0, 0.2: 0.8 outBack, 0.5: 0", "spark2.move": "0.05: 0 0, 0.5: -70 50 outQuad",
                "spark3.scale": "0.1: 0, 0.25: 0.9 outBack, 0.55: 0", "spark3.move": "0.1: 0 0, 0.55: 60 -60 outQuad",
                "spark4.scale": "0.12: 0, 0.28: 0.7 outBack, 0.6: 0", "spark4.move": "0.12: 0 0, 0.6: -60 -50 outQuad",
                "burst": "0.05: gain",
            },
        },
    }
    levelup = {
        "start": "levelup_start",
        "parts": {
            "rays": {"sprite": "kit/rays", "size": 900, "color": "#ffe07a", "additive": True, "alpha": 0},
            "glow": {"sprite": "kit/glow", "size": 700, "color": "#fff0a8", "additive": True, "alpha": 0},
            "emblem": {"sprite": "town/hud/levelup-emblem"},
            "level": {"parent": "emblem", "move": "0 38"},
            # A bone beside the number's, by which the popup measures the emblem's scale.
            "level-edge": {"parent": "level", "move": "100 0"},
        },
        "bursts": {
            "confetti": {"sprite": "effects/shard", "count": 40, "speed": "500..900", "angle": "30..150", "gravity": 1100,
                         "life": "1.2..2", "spin": 500, "scale": "0.4..0.8", "color": "#3fe0d8 #e8503a #ffc93c #a5ee52 #fffaea #ff6fa8"},
            "stars": {"sprite": "effects/star kit/sparkle", "count": 14, "speed": "200..420", "drag": 2, "life": "0.8..1.4",
                      "scale": "0.4..0.9", "endScale": 0.2, "additive": True, "color": "#fff0a8 #ffffff"},
        },
        "clips": {
            "levelup_start": {
                "length": 5,
                "emblem.scale": "0: 0, 0.35: 1.15 outBack, 0.6: 1 inOutSine",
                "emblem.y": "0: 300, 0.35: 0 outQuad",
                "emblem.rotate": "0: -20, 0.45: 0 outBack",
                "glow.alpha": "0.2: 0, 0.4: 1, 1.6: 0.5 inOutSine",
                "rays.alpha": "0.3: 0, 0.8: 0.8",
                "rays.rotate": "0: 0, 5: 60",
                "rays.scale": "0.3: 0.4, 0.9: 1 outBack",
                "burst": "0.35: confetti, 0.4: stars, 2.2: stars",
                "events": "0.6: show_level",
            },
            "levelup_idle": {
                "length": 6,
                "rays.alpha": 0.8, "glow.alpha": 0.5,
                "rays.rotate": "0: 60, 6: 132",
                "emblem.scale": "0: 1, 3: 1.04 inOutSine, 6: 1 inOutSine",
            },
            "levelup_close": {
                "length": 1,
                "emblem.scale": "0: 1, 0.2: 1.08 outQuad, 0.8: 0 inBack",
                "rays.alpha": "0: 0.8, 0.6: 0",
                "glow.alpha": "0: 0.5, 0.6: 0",
                "rays.rotate": "0: 132, 1: 150",
            },
        },
    }
    return {'town/xp-star': star, 'town/levelup': levelup}

if __name__ == '__main__':
    xp_star().save('hud/xp-star')
    sparkle_gain().save('hud/xp-gain')
    levelup_emblem().save('hud/levelup-emblem')
    zone_locked().save('hud/zone-locked')
    footer().save('hud/footer')
    drawer().save('hud/drawer')
    tab(False).save('hud/tab')
    tab(True).save('hud/tab-selected')
    xp_preview().save('hud/xp-preview')
    notes = {'town/xp-star': '// The XP bar\'s star: "idle" loops; "gain" plays on each XP gain. The bar is the kit\'s bar-track and bar-fill.\n',
             'town/levelup': '// The level-up popup\'s emblem: "levelup_start" (5 s), then "levelup_idle" looped, and "levelup_close" (1 s).\n'
                             '// The level number rides on the part "level", at the scale that "level-edge", 100 px beside it, gives.\n'}
    for name, r in rigs().items():
        open(f'{REPO}/content/rigs/{name}.json', 'w').write(notes[name] + json.dumps(r, indent=2) + '\n')
    print('ok')
