"""Checks the town's access map and ground map against the rules of the design. Prints the region scan."""
import sys, re, math
from collections import deque
import xml.etree.ElementTree as ET

from paths import REPO, SHEETS
ROOT = REPO + '/content/MetaGame/WorldMap/'
N = 120
HW, HH = 1.28, 0.64
problems = []
def fail(msg): problems.append(msg); print('FAIL', msg)
def ok(msg): print('ok  ', msg)

raw = open(ROOT + 'access-map.xml', 'rb').read()
text = raw.decode('utf-8')
if not text.startswith('<?xml'): fail('no XML declaration')
pass
rows = [r.text or '' for r in ET.fromstring(raw).findall('Row')]
if len(rows) != N: fail(f'{len(rows)} rows')
if any(len(r) != N for r in rows): fail('row length')
A = [[ord(c) - 97 for c in r] for r in rows]
vals = sorted({v for r in A for v in r})
ok(f'120 x 120, values {vals}')
if set(vals) - {0, 1, 10, 11, 13, 21, 22, 25}: fail('unknown values')

def cell(wx, wy):
    return (math.floor((wy / HH + wx / HW) / 2), math.floor((wy / HH - wx / HW) / 2))
def world(x, y): return ((x - y) * HW, (x + y) * HH)

# Region scan exactly as the zones do it.
R = [[0] * N for _ in range(N)]
for x in range(N):
    for y in range(N):
        if A[x][y] in (11, 21, 22, 13): R[x][y] = -2
regions = []
for x in range(N):
    for y in range(N):
        if R[x][y] == 0 and A[x][y] not in (11, 22):
            r = len(regions) + 1
            q = deque([(x, y)]); count = 0; land = 0
            while q:
                cx, cy = q.popleft()
                if not (0 <= cx < N and 0 <= cy < N) or R[cx][cy] != 0 or A[cx][cy] in (11, 22): continue
                R[cx][cy] = r; count += 1; land += A[cx][cy] == 1
                q.extend([(cx + 1, cy), (cx, cy + 1), (cx - 1, cy), (cx, cy - 1)])
            regions.append(((x, y), count, land))
ZONE_OF_REGION = {1: 1, 2: 2, 3: 4, 4: 3}
print('region scan:')
for i, (start, count, land) in enumerate(regions, 1):
    print(f'  region {i}: first cell {start}, {count} cells ({land} land) -> zone {ZONE_OF_REGION.get(i, "?")}')
if len(regions) != 4: fail(f'{len(regions)} regions, not 4')

def expected_zone(x, y):
    if x < 60 and y < 60: return 1
    if x < 72 and y > 60: return 2
    if x > 60 and y < 38: return 4
    return 3
wrong = [(x, y) for x in range(N) for y in range(N) if R[x][y] > 0 and ZONE_OF_REGION.get(R[x][y]) != expected_zone(x, y)]
if wrong: fail(f'{len(wrong)} cells in the wrong zone, e.g. {wrong[:5]}')
else: ok('every region cell lies in its zone as the working borders y=60 (x<=72), x=60 (y<=60), x=72 (y>=60), y=38 (x>=60) cut it')
borders_off = [(x, y) for x in range(N) for y in range(N)
               if ((y == 60 and x <= 72) or (x == 60 and y <= 60) or (x == 72 and y >= 60) or (y == 38 and x >= 60)) and A[x][y] not in (11, 21, 22, 13)]
if borders_off: fail(f'working border cells not borders: {borders_off[:5]}')
extra = [(x, y) for x in range(N) for y in range(N) if A[x][y] in (11, 21, 22, 13)
         and not ((y == 60 and x <= 72) or (x == 60 and y <= 60) or (x == 72 and y >= 60) or (y == 38 and x >= 60))]
if extra: fail(f'border values off the working borders: {extra[:5]}')
else: ok('borders run to the grid edge along the working borders only')

def region_zone(x, y): return ZONE_OF_REGION.get(R[x][y], -1) if R[x][y] > 0 else -1
for name, p, z in [('zone 2 target', (-18.3, 93.6), 2), ('zone 3 target', (35.05, 81.1), 3), ('zone 4 target', (75.4, 69.1), 4)]:
    c = cell(*p); got = region_zone(*c)
    (ok if got == z else fail)(f'{name} {p} -> cell {c} zone {got}, land={A[c[0]][c[1]] == 1}')

# Ground map.
roads = {}
for n, line in enumerate(open(ROOT + 'GroundMap.txt', encoding='utf-8').read().split('\n'), 1):
    f = line.strip().split(' ')
    if len(f) < 6 or f[0] not in ('Ground', 'Road', 'SingleTile'): continue
    k, s, x1, y1, x2, y2 = f[0], *map(int, f[1:6])
    if x1 != x2 and y1 != y2: fail(f'line {n} is not straight'); continue
    for x in range(min(x1, x2), max(x1, x2) + 1):
        for y in range(min(y1, y2), max(y1, y2) + 1):
            if k == 'Road': roads[(x, y)] = s
for x in range(N):
    for y in range(N):
        if A[x][y] in (10, 21): roads.setdefault((x, y), 0)
for x in range(N):
    for y in range(N):
        if A[x][y] in (10, 22): roads.pop((x, y), None)  # water comes after roads
# The default walkways are laid over the ground map on every visit.
for n, line in enumerate(open(ROOT + 'DefaultRoads.txt', encoding='utf-8').read().split('\n'), 1):
    f = line.split()
    if not f or f[0].startswith('#'): continue
    if len(f) != 4: fail(f'DefaultRoads.txt line {n} is not x1 y1 x2 y2'); continue
    x1, y1, x2, y2 = map(int, f)
    if x1 != x2 and y1 != y2: fail(f'DefaultRoads.txt line {n} is not straight'); continue
    for x in range(min(x1, x2), max(x1, x2) + 1):
        for y in range(min(y1, y2), max(y1, y2) + 1):
            roads[(x, y)] = 1
walk = {c for c, s in roads.items() if s == 1}
car = {c for c, s in roads.items() if s == 0}
bad = [c for c in walk if A[c[0]][c[1]] != 1 or region_zone(*c) != 1]
(fail if bad else ok)(f'{len(walk)} walkway cells, all on zone 1 land' + (f' except {bad[:5]}' if bad else ''))
badc = [c for c in car if A[c[0]][c[1]] not in (1, 21)]
(fail if badc else ok)(f'{len(car)} car road cells, all on land' + (f' except {badc[:5]}' if badc else ''))
def components(cells):
    cells = set(cells); comps = []
    while cells:
        s = cells.pop(); q = [s]; comp = {s}
        while q:
            cx, cy = q.pop()
            for d in ((1, 0), (-1, 0), (0, 1), (0, -1)):
                nb = (cx + d[0], cy + d[1])
                if nb in cells: cells.remove(nb); comp.add(nb); q.append(nb)
        comps.append(comp)
    return comps
wc = components(walk); cc = components(car)
(ok if len(wc) == 1 else fail)(f'walkways form {len(wc)} net(s)')
(ok if len(cc) == 1 else fail)(f'car roads form {len(cc)} net(s), sizes {sorted(len(c) for c in cc)}')

def on_land(c): return A[c[0]][c[1]] in (1, 21)
def check_point(name, p, want_cell=None, need='land'):
    c = cell(*p) if isinstance(p[0], float) or need.startswith('w:') is False and not isinstance(p[0], int) else p
    if want_cell and c != tuple(want_cell): fail(f'{name} {p} falls in {c}, not {want_cell}')
    good = on_land(c) if need == 'land' else (c in walk)
    (ok if good else fail)(f'{name} {p} cell {c}: {need}, zone {region_zone(*c)}')
    return c
check_point('Vadud', (-14.0, 46.9), (31, 42))
check_point('Zori', (-15.3, 47.5), (31, 43))
check_point('Abdu start tile', (31, 38), None, 'walkway')
check_point('Abdu goal', (-13.67, 47.89), (32, 42), 'walkway')
path = [c for c in walk if c in wc[0]] if wc else []
ok('Abdu start and goal in one walkway net') if wc and (31, 38) in wc[0] and (32, 42) in wc[0] else fail('Abdu path broken')
check_point('quest giver', (-10.82, 52.44), (36, 45), 'walkway')
check_point('quest Zori', (-10.62, 52.78), (37, 45), 'walkway')
for n, p in [('boat camera', (-15.85, 45.41))]:
    c = cell(*p); print(f'     {n} {p} cell {c}: value {A[c[0]][c[1]]} (a view of the landing, shore and jetty)')
for n, p in [('walk camera', (-13.73, 47.5)), ('bubble camera', (-11.0, 44.0)),
             ('bird scene camera', (-3.0, 44.4)), ('shop camera', (-13.0, 48.35)), ('shop Zori', (-13.44, 47.68)),
             ('shop Vadud', (-14.12, 47.96)), ('shop Abdu', (-13.22, 48.18)), ('story point', (-32.0, 76.0))]:
    check_point(n, p)
z = cell(30.0 * 0 - 10.24, 43.52)
c153 = cell(-7.0, 49.0)
print(f'     type 153 near (-7, 49): cell {c153}')
for c in [c153, (c153[0] - 1, c153[1]), (c153[0] - 2, c153[1])]:
    good = A[c[0]][c[1]] == 1 and c not in roads
    (ok if good else fail)(f'  cell {c} free land (no road)')
# shore near (30, 38): a land cell within two cells of water
near = [(x, y) for x in range(28, 33) for y in range(36, 41) if A[x][y] == 1 and
        any(A[x + dx][y + dy] in (10, 22, 25) for dx in range(-2, 3) for dy in range(-2, 3))]
(ok if near else fail)(f'shore near (30, 38): {len(near)} shore cells around it')
sea = [(x, y) for x in range(3, 8) for y in range(48, 53) if A[x][y] in (10, 0)]
# move area
mv = (-60, 34, 95, 106)
corner = cell(mv[0], mv[1])
(ok if A[corner[0]][corner[1]] in (0, 10) else fail)(f'boat start at move area corner {mv[:2]} cell {corner}: sea')
land_cells = [(x, y) for x in range(N) for y in range(N) if A[x][y] in (1, 21, 25)]
ws = [world(x + .5, y + .5) for x, y in land_cells]
print(f'     land spans world x {min(w[0] for w in ws):.1f}..{max(w[0] for w in ws):.1f}, y {min(w[1] for w in ws):.1f}..{max(w[1] for w in ws):.1f} (move area x -60..95, y 34..106)')
outside = [c for c, w in zip(land_cells, ws) if not (mv[0] + 3 < w[0] < mv[2] - 3 and mv[1] + 2 < w[1] < mv[3] - 2)]
(fail if outside else ok)(f'all land inside the move area with a sea margin' + (f' except {outside[:4]}' if outside else ''))
pier = [(x, y) for x in range(N) for y in range(N) if A[x][y] == 25]
ok(f'pier ground cells: {len(pier)} at {min(pier)}..{max(pier)}, zone {region_zone(*pier[0])}')
for z in (1, 2, 3, 4):
    print(f'     zone {z}: {sum(1 for x in range(N) for y in range(N) if A[x][y] == 1 and region_zone(x, y) == z)} land cells')
# The proposed zone 1 segments: square footprints on land, clear of the ground map's roads, holding their building.
SEGS = [(232, 'resort', (33, 30), 6, (32, 29), 8), (231, 'restaurant', (43, 30), 5, (42, 29), 6),
        (233, 'beach club', (32, 48), 5, (31, 47), 6), (234, 'hotel', (44, 47), 6, (43, 46), 8)]
taken = {}
for t, name, (bx, by), bn, (sx, sy), n in SEGS:
    cells = [(sx + i, sy + j) for i in range(n) for j in range(n)]
    bad = [c for c in cells if A[c[0]][c[1]] not in (0, 1, 3, 4, 10)]
    onroad = [c for c in cells if c in roads]
    overlap = [c for c in cells if c in taken]
    inside = all(sx <= bx and by >= sy and bx + bn <= sx + n and by + bn <= sy + n for _ in [0])
    zones = {region_zone(*c) for c in cells}
    good = not bad and not onroad and not overlap and inside and zones == {1} and A[sx][sy] not in (11, 21, 22, 13)
    (ok if good else fail)(f'segment for {t} {name}: origin ({sx}, {sy}) {n}x{n}, building ({bx}, {by}) {bn}x{bn}'
                           + (f' refused cells {bad[:3]}' if bad else '') + (f' roads {onroad[:3]}' if onroad else '')
                           + (f' overlaps {overlap[:3]}' if overlap else '') + ('' if inside else ' building outside'))
    for c in cells: taken[c] = t
for c, name in [((35, 41), '153'), ((27, 40), 'pier station 152')]:
    (fail if c in taken else ok)(f'{name} at {c} outside the segments')
print('RESULT:', 'all good' if not problems else f'{len(problems)} problem(s)')
sys.exit(1 if problems else 0)
