"""The moving shore: surf arcs along the coast and glints on the sea, as a rig over the island's ground."""
import math, json, random
from lib import *
import island as I
from island_art import grown, X0, X1, Y0, Y1

from paths import REPO, SHEETS
def surf_sprite():
    d = Doc(320, 70, anchor=(160, 35))
    d.add('<path d="M10 40Q160 -6 310 40Q160 18 10 40Z" fill="#ffffff" opacity="0.95"/>')
    d.add('<path d="M40 44Q160 22 280 44" fill="none" stroke="#e8fffb" stroke-width="8" opacity="0.7"/>')
    d.add('<path d="M70 52Q160 40 250 52" fill="none" stroke="#ffffff" stroke-width="5" opacity="0.5"/>')
    return d

JETTIES = [(24.6, 30.4, 39.9, 42.1), (36.4, 38.0, 75.0, 81.0), (62.0, 63.6, 1.0, 7.4)]

def rig():
    line = grown(0.9)
    # walk the line and drop an arc every 3.4 units
    parts, groups = {}, ([], [], [])
    acc, k = 0.0, 0
    for i in range(len(line)):
        (ax, ay), (bx, by) = line[i - 1], line[i]
        step = math.hypot(bx - ax, by - ay)
        acc += step
        if acc < 3.4:
            continue
        acc = 0
        if not (X0 < bx < X1 and Y0 < by < Y1):
            continue
        cx, cy = I.to_cell(bx, by)
        if any(u0 - 1.5 < cx < u1 + 1.5 and v0 - 1.5 < cy < v1 + 1.5 for u0, u1, v0, v1 in JETTIES):
            continue   # no surf over the jetties, which are part of the ground picture
        ang = math.degrees(math.atan2(by - ay, bx - ax))
        k += 1
        parts[f'b{k}'] = {"move": f"{bx * 100:.0f} {by * 100:.0f}", "rotate": round(ang, 1)}
        parts[f's{k}'] = {"parent": f'b{k}', "sprite": "town/island/surf", "alpha": 0}
        groups[k % 3].append(f's{k}')
    r = random.Random(3)
    far = grown(6.0)
    glints = []
    while len(glints) < 24:
        x, y = r.uniform(X0 + 5, X1 - 5), r.uniform(Y0 + 3, Y1 - 3)
        if not I.inside(far, x, y):
            glints.append((x, y))
    for j, (x, y) in enumerate(glints, 1):
        parts[f'g{j}'] = {"sprite": "kit/sparkle", "size": 70, "move": f"{x * 100:.0f} {y * 100:.0f}", "scale": 0}
    # Six seconds, so that the last of the three waves has ended before the set does.
    clips = {"surf": {"length": 6}}
    c = clips["surf"]
    for gi, names in enumerate(groups):
        t0 = gi * 1.5
        keys_a = f"{t0:.1f}: 0, {t0 + 0.9:.1f}: 0.95 outSine, {t0 + 2.6:.1f}: 0 inSine"
        keys_y = f"{t0:.1f}: -45, {t0 + 2.6:.1f}: 12 outSine"
        c[' '.join(names) + '.alpha'] = keys_a
        c[' '.join(names) + '.y'] = keys_y
        c[' '.join(names) + '.scale'] = f"{t0:.1f}: 0.8, {t0 + 2.6:.1f}: 1.1 outSine"
    clips["shimmer"] = {"length": 6}
    gl = [f'g{j}' for j in range(1, len(glints) + 1)]
    for q in range(4):
        t0 = q * 1.5
        clips["shimmer"][' '.join(gl[q::4]) + '.scale'] = f"{t0:.1f}: 0, {t0 + 0.5:.1f}: 1 outSine, {t0 + 1.2:.1f}: 0 inSine"
    return {"start": "surf", "parts": parts, "clips": clips}

if __name__ == '__main__':
    surf_sprite().save('island/surf')
    r = rig()
    open(REPO + '/content/rigs/town/shore.json', 'w').write(
        '// The moving shore over the island\'s ground: a set of three waves that roll in along the coast (clip "surf", 6 s, so\n'
        '// that the last wave ends before the clip does) and glints on the sea ("shimmer", 6 s), each on a track of its own.'
        ' Its root is the world origin, at 100 px a world unit.\n'
        + json.dumps(r, indent=1) + '\n')
    print(len([p for p in r['parts'] if p.startswith('s')]), 'surf arcs')
