"""The locked-area object: veil over the area, stone plinth, padlock (body and shackle), label plate; clouds over locked zones."""
import math, random, json
from lib import *
import island as I

from paths import REPO, SHEETS
def veil(n):
    W, H = n * 256 + 40, n * 128 + 40
    d = Doc(W, H, anchor=(W / 2, H - 20), footprint=(n, n))
    cx, top, bot = W / 2, 20, H - 20
    mid = (top + bot) / 2
    dia = [(cx, top), (W - 20, mid), (cx, bot), (20, mid)]
    inset = lambda k: [(cx, top + k), (W - 20 - 2 * k, mid), (cx, bot - k), (20 + 2 * k, mid)]
    g = d.rad([(0, '#24589a', 0.16), (0.75, '#1a4682', 0.3), (1, '#0c2c55', 0.42)])
    d.add(poly(dia, g))
    d.add(poly(inset(10), 'none', '#fff0a8', 10, ' opacity="0.25"'))
    d.add(poly(inset(2), 'none', '#6b3a08', 9, ' opacity="0.5"'))
    d.add(poly(inset(2), 'none', '#ffc93c', 6, ' stroke-dasharray="34 22"'))
    # brass studs at the corners
    for x, y in inset(2):
        d.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="12" fill="{d.rad([(0, "#fff0a8", 1), (0.6, "#ffc93c", 1), (1, "#c47a12", 1)], 0.35, 0.3, 0.8)}" stroke="#6b3a08" stroke-width="3"/>')
    return d

def lock_body():
    d = Doc(160, 150, anchor=(80, 75))
    d.shadow(80, 142, 60, 9, 0.3)
    g = d.lin('#fff3b4', '#ffc93c', '#c47a12', 0, 0, 0.6, 1)
    d.add(f'<rect x="12" y="14" width="136" height="118" rx="30" fill="{g}" stroke="#6e3a06" stroke-width="6"/>')
    d.add(f'<rect x="24" y="26" width="112" height="94" rx="22" fill="none" stroke="#fff6d0" stroke-width="4" opacity="0.7"/>')
    d.add(f'<path d="M34 40q10 -12 30 -14" fill="none" stroke="#ffffff" stroke-width="8" opacity="0.85"/>')
    d.add(f'<circle cx="80" cy="66" r="17" fill="{d.lin("#3a5a8a", "#1a3a6a", "#0c2c55", 0, 0, 0, 1)}" stroke="#0c1c35" stroke-width="4"/>')
    d.add(f'<path d="M72 74h16l6 30h-28Z" fill="#0c2c55" stroke="#0c1c35" stroke-width="4"/>')
    for x in (30, 130):
        d.add(f'<circle cx="{x}" cy="118" r="5" fill="#fff0a8" stroke="#8a5a10" stroke-width="2"/>')
    return d

def lock_shackle():
    d = Doc(120, 110, anchor=(60, 100))
    g = d.lin('#eef4fa', '#b8c8d8', '#7a8ea4', 0, 0, 1, 0)
    d.add(f'<path d="M18 104V56a42 42 0 0 1 84 0v48" fill="none" stroke="#3a4a5e" stroke-width="30"/>')
    d.add(f'<path d="M18 104V56a42 42 0 0 1 84 0v48" fill="none" stroke="{g}" stroke-width="20"/>')
    d.add(f'<path d="M24 60a36 36 0 0 1 30 -32" fill="none" stroke="#ffffff" stroke-width="6" opacity="0.8"/>')
    return d

def plinth():
    d = Doc(220, 150, anchor=(110, 120))
    d.shadow(110, 124, 100, 24, 0.32)
    top = [(110, 40), (200, 80), (110, 120), (20, 80)]
    d.add(poly([(20, 80), (110, 120), (110, 140), (20, 100)], '#d8bc94', '#6a4a2a', 3))
    d.add(poly([(200, 80), (110, 120), (110, 140), (200, 100)], '#b0926c', '#6a4a2a', 3))
    d.add(poly(top, d.lin('#fff4dc', '#f2e2c4', '#d8bc94', 0, 0, 1, 1), '#6a4a2a', 3))
    d.add(poly([(110, 52), (176, 80), (110, 108), (44, 80)], 'none', '#24589a', 5))
    d.add(f'<path d="M40 80L110 48" stroke="#ffffff" stroke-width="4" opacity="0.6"/>')
    return d

def plate():
    d = Doc(460, 170, slice_='70 60 70 60')
    d.add(f'<rect x="10" y="22" width="440" height="140" rx="34" fill="#17404a" opacity="0.25"/>')
    g = d.lin('#fff3b4', '#ffc93c', '#d08416', 0, 0, 0, 1)
    d.add(f'<rect x="6" y="10" width="448" height="142" rx="34" fill="{g}" stroke="#6e3a06" stroke-width="5"/>')
    d.add(f'<rect x="20" y="24" width="420" height="114" rx="24" fill="{d.lin("#fffaea", "#fdf0d4", "#fbe2b4", 0, 0, 0, 1)}" stroke="#c47a12" stroke-width="3"/>')
    d.add(f'<path d="M40 36q190 -12 380 0" fill="none" stroke="#ffffff" stroke-width="6" opacity="0.8"/>')
    for x in (30, 430):
        for y in (34, 128):
            d.add(f'<circle cx="{x}" cy="{y}" r="6" fill="#fff0a8" stroke="#8a5a10" stroke-width="2"/>')
    return d

def rig():
    sizes = (6, 8, 10, 12)
    return {
        "vars": {"size": "8", "mid": "512"},
        "skins": {f"size-{n}": {"size": str(n), "mid": str(n * 64)} for n in sizes},
        "start": "area_locked",
        "parts": {
            "veil": {"sprite": "town/area/veil-{size}", "move": "0 {mid}"},
            "centre": {"move": "0 {mid}"},
            "plinth": {"parent": "centre", "sprite": "town/area/plinth", "offset": "0 15"},
            "lock": {"parent": "centre", "move": "0 130", "scale": 1.4},
            "glow": {"parent": "lock", "sprite": "kit/glow", "size": 300, "color": "#ffe07a", "additive": True, "alpha": 0},
            "shackle": {"parent": "lock", "sprite": "town/area/lock-shackle", "offset": "0 -50", "move": "0 62"},
            "body": {"parent": "lock", "sprite": "town/area/lock-body"},
            "glint": {"parent": "lock", "sprite": "kit/sparkle", "size": 60, "move": "-44 40", "scale": 0},
            "plate": {"parent": "centre", "sprite": "town/area/plate", "move": "0 330", "size": "460 170", "alpha": 0},
        },
        "bursts": {
            "sparks": {"sprite": "effects/spark kit/sparkle", "count": 18, "speed": "260..520", "drag": 2.5, "life": "0.6..1.1",
                       "scale": "0.4..0.8", "endScale": 0.2, "color": "#fff0a8 #ffc93c #ffffff", "additive": True},
            "confetti": {"sprite": "effects/shard", "count": 22, "speed": "300..620", "angle": "40..140", "gravity": 900,
                         "life": "0.9..1.4", "spin": 420, "scale": "0.3..0.55", "color": "#3fe0d8 #e8503a #ffc93c #a5ee52 #fffaea"},
        },
        "clips": {
            "area_locked": {
                "length": 3,
                "lock.y": "0: 0, 1.5: 12 inOutSine, 3: 0 inOutSine",
                "veil.alpha": "0: 1, 1.5: 0.86 inOutSine, 3: 1 inOutSine",
                "glint.scale": "2: 0, 2.3: 1 outSine, 2.7: 0 inSine",
                "plate.alpha": 0,
            },
            "idle_unlocked": {"veil lock plinth plate.alpha": 0},
            "tap_on_area": {
                "length": 0.6,
                "lock.scale": "0: 1, 0.1: 1.2 outQuad, 0.3: 0.92 inOutSine, 0.55: 1 outBack",
                "lock.rotate": "0: 0, 0.1: -8, 0.2: 7, 0.3: -4, 0.4: 0",
                "plate.alpha": "0: 0, 0.15: 1",
                "plate.scale": "0: 0.5, 0.4: 1 outBack",
            },
            "area_unlocking": {
                "length": 2.5,
                "lock.rotate": "0: 0, 0.1: -9, 0.2: 9, 0.3: -9, 0.4: 9, 0.5: -5, 0.6: 0",
                "lock.scale": "0.6: 1, 0.7: 1.25 outQuad, 1.0: 1.1",
                "shackle.y": "0.6: 0, 0.75: 46 outBack",
                "shackle.rotate": "0.75: 0, 1.0: 24 outQuad",
                "glow.alpha": "0.6: 0, 0.7: 1, 1.3: 0 inQuad",
                "lock.y": "0.8: 0, 1.6: 200 inBack",
                "body shackle glint.alpha": "1.1: 1, 1.6: 0",
                "plinth.alpha": "1.2: 1, 1.8: 0",
                "plinth.y": "1.2: 0, 1.8: -30 inQuad",
                "veil.alpha": "0.9: 1, 2.3: 0 inOutSine",
                "plate.alpha": 0,
                "burst": "0.7: sparks @lock, 0.75: confetti @lock",
                "events": "0.7: open",
            },
        },
    }

def cloud_puff(d, x, y, s, r):
    """A heap of round puffs with a flat, shaded foot: lit from the top left."""
    body = d.rad([(0, '#ffffff', 1), (0.62, '#fbfdff', 1), (1, '#d4e4f2', 1)], 0.38, 0.32, 0.72)
    n = 7
    blobs = []
    for i in range(n):
        t = i / (n - 1)
        bx = (t - 0.5) * 1.5
        by = -0.18 - 0.5 * math.sin(math.pi * t) + r.uniform(-0.08, 0.08)
        br = 0.26 + 0.2 * math.sin(math.pi * t) + r.uniform(-0.04, 0.05)
        blobs.append((bx, by, br))
    blobs += [(r.uniform(-0.35, 0.35), -0.62 + r.uniform(-0.05, 0.05), r.uniform(0.28, 0.36))]
    foot = f'M{x - 0.95 * s:.0f} {y:.0f}Q{x:.0f} {y + 0.16 * s:.0f} {x + 0.95 * s:.0f} {y:.0f}Z'
    d.add(f'<ellipse cx="{x + 0.08 * s:.0f}" cy="{y + 0.12 * s:.0f}" rx="{s:.0f}" ry="{0.2 * s:.0f}" fill="#6a8fb4" opacity="0.22"/>')
    for bx, by, br in blobs:
        d.add(f'<circle cx="{x + bx * s:.0f}" cy="{y + by * s + br * s * 0.55:.0f}" r="{br * s:.0f}" fill="#c2d6ea"/>')
    d.add(f'<path d="{foot}" fill="#c2d6ea"/>')
    for bx, by, br in blobs:
        d.add(f'<circle cx="{x + bx * s:.0f}" cy="{y + by * s:.0f}" r="{br * s:.0f}" fill="{body}"/>')
    bx, by, br = blobs[2]
    d.add(f'<path d="M{x + (bx - br * 0.7) * s:.0f} {y + by * s:.0f}q{br * 0.2 * s:.0f} {-br * 0.6 * s:.0f} {br * 0.75 * s:.0f} {-br * 0.7 * s:.0f}" fill="none" stroke="#ffffff" stroke-width="{s * 0.05:.0f}"/>')

def zone_cloud(zone):
    """A bank of cloud over a zone's land, in the island's frame: the SVG's top-left is given by its anchor."""
    g = I.access_map()
    zone_of = lambda x, y: 1 if x < 60 and y < 60 else 2 if x < 72 and y > 60 else 4 if x > 60 and y < 38 else 3
    cells = [(x, y) for x in range(I.N) for y in range(I.N) if g[x][y] in (1, 21) and zone_of(x, y) == zone and not I.is_border(x, y)
             and all(zone_of(x + dx, y + dy) == zone for dx in (-2, 0, 2) for dy in (-2, 0, 2))]
    ws = [I.to_world(x + 0.5, y + 0.5) for x, y in cells]
    x0, x1 = min(w[0] for w in ws) - 8, max(w[0] for w in ws) + 8
    y0, y1 = min(w[1] for w in ws) - 4, max(w[1] for w in ws) + 9
    W, H = (x1 - x0) * 100, (y1 - y0) * 100
    # anchor: the picture point of world (0, 0), so the bank lies where it belongs when its anchor is put on the world origin
    d = Doc(W, H, anchor=((0 - x0) * 100, (y1 - 0) * 100))
    r = random.Random(zone)
    pts_ = []
    grid = {}
    for (x, y), (wx, wy) in zip(cells, ws):
        key = (int(wx // 7), int(wy // 4))
        grid.setdefault(key, []).append((wx, wy))
    cen = [(sum(p[0] for p in v) / len(v), sum(p[1] for p in v) / len(v)) for v in grid.values()]
    cen.sort(key=lambda p: -p[1])
    d.add(f'<rect width="{W:.0f}" height="{H:.0f}" fill="none"/>')
    for wx, wy in cen:
        x, y = (wx - x0) * 100 + r.uniform(-80, 80), (y1 - wy) * 100 + r.uniform(-50, 50)
        cloud_puff(d, x, y, r.uniform(560, 760), r)
    return d

def drift_puff():
    d = Doc(900, 420, anchor=(450, 210))
    cloud_puff(d, 450, 240, 520, random.Random(4))
    return d

if __name__ == '__main__':
    for n in (6, 8, 10, 12):
        veil(n).save(f'area/veil-{n}')
    lock_body().save('area/lock-body')
    lock_shackle().save('area/lock-shackle')
    plinth().save('area/plinth')
    plate().save('area/plate')
    for z in (2, 3, 4):
        zone_cloud(z).save(f'clouds/zone-{z}')
    drift_puff().save('clouds/puff')
    import os
    os.makedirs(REPO + '/content/rigs/town', exist_ok=True)
    open(REPO + '/content/rigs/town/locked-area.json', 'w').write(
        '// A locked area of the town. Lengths are at 100 px a world unit, like the town art; the root is the footprint\'s bottom corner.\n'
        '// Skins size-6 to size-12 fit the veil to the area\'s square footprint; the label canvas goes on the part "plate".\n'
        + json.dumps(rig(), indent=2) + '\n')
    print('ok')
