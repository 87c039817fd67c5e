"""Contact sheets of one zone's art: each building full and as a site, each decoration, both rotations, on its footprint.

python3 tools/townart/sheet_zones.py [1 2 3 4] writes sheet-zone-N-z10.png (54 px a world unit, the camera's zoom 10 on a
1080-line screen) and sheet-zone-N-z4.png (135 px a unit, zoom 4), and says which pictures touch their own edge (clipped).
"""
import re, subprocess, sys
from paths import REPO, SHEETS
ART = REPO + '/content/art/town/'

ZONES = {
    1: (['resort', 'restaurant', 'beach-club', 'hotel'],
        ['bench', 'lamp', 'palm-pot', 'cypress', 'flower-bed', 'parasol', 'well', 'signpost', 'fountain', 'ice-cream-kiosk', 'gazebo',
         'fruit-stall', 'pergola', 'flower-cart']),
    2: (['ferris-wheel', 'swan-boats', 'roller-coaster', 'carousel', 'water-slide'],
        ['balloon-stand', 'ticket-booth', 'popcorn-cart', 'lantern-post', 'lamp-benches', 'candy-floss-cart', 'ring-toss',
         'bunting-pole', 'toy-stall', 'balloon-arch']),
    3: (['lighthouse-cafe', 'fish-market', 'boatyard'], ['anchor', 'net-rack', 'crate-stack', 'bollard', 'rowboat', 'bell-buoy']),
    4: (['bazaar', 'caravanserai', 'tea-house'], ['clay-jars', 'wind-tower', 'carpet-stall', 'pomegranate-tree', 'tiled-pool',
         'spice-sacks']),
}

def read(name):
    src = open(ART + name + '.svg').read()
    vb = list(map(float, re.search(r'viewBox="([^"]+)"', src).group(1).split()))
    ax, ay = map(float, re.search(r'data-anchor="([^"]+)"', src).group(1).split())
    fw, fd = map(int, re.search(r'data-footprint="([^"]+)"', src).group(1).split())
    return src, vb, (ax, ay), (fw, fd)

def clipped(name):
    """The edges of the picture, rendered small, that something is drawn on."""
    out = f'{SHEETS}/clip.png'
    subprocess.run(['rsvg-convert', '-z', '0.25', ART + name + '.svg', '-o', out], check=True)
    edges = []
    w, h = map(int, subprocess.run(['identify', '-format', '%w %h', out], capture_output=True, text=True, check=True).stdout.split())
    for side, crop in (('top', f'{w}x1+0+0'), ('bottom', f'{w}x1+0+{h - 1}'), ('left', f'1x{h}+0+0'), ('right', f'1x{h}+{w - 1}+0')):
        v = subprocess.run(['convert', out, '-alpha', 'extract', '-crop', crop, '+repage', '-format', '%[fx:maxima]', 'info:'],
                           capture_output=True, text=True, check=True).stdout.strip()
        if float(v) > 0.05:
            edges.append(side)
    return edges

def sheet(rows, out, ppu, bg='#8fd45c'):
    """rows of picture names, laid left to right on their footprints' diamonds."""
    k = ppu / 100
    parts, y, W = [], 30.0, 0.0
    for row in rows:
        items = [read(n) + (n,) for n in row]
        top = max(it[2][1] for it in items)          # tallest anchor above the row's base line
        below = max(it[1][3] - it[2][1] for it in items)
        x = 30.0
        for src, vb, (ax, ay), (fw, fd), name in items:
            ox, oy = x, y + top - ay
            dia = [(ax, ay), (ax + fw * 128, ay - fw * 64), (ax + (fw - fd) * 128, ay - (fw + fd) * 64), (ax - fd * 128, ay - fd * 64)]
            d = ' '.join(f'{ox + px:.1f} {oy + py:.1f}' for px, py in dia)
            parts.append(f'<path d="M{d}Z" fill="#6fb848" stroke="#3f7a2a" stroke-width="3"/>')
            inner = src[src.index('>', src.index('<svg')) + 1: src.rindex('</svg>')]
            p = f'{name.replace("/", "_")}_'
            inner = re.sub(r'id="([^"]+)"', lambda m: f'id="{p}{m.group(1)}"', inner)
            inner = re.sub(r'url\(#([^)]+)\)', lambda m: f'url(#{p}{m.group(1)})', inner)
            parts.append(f'<svg x="{ox:.1f}" y="{oy:.1f}" width="{vb[2]}" height="{vb[3]}" viewBox="{" ".join(map(str, vb))}">{inner}</svg>')
            parts.append(f'<rect x="{ox:.1f}" y="{oy:.1f}" width="{vb[2]}" height="{vb[3]}" fill="none" stroke="#ffffff" stroke-width="2" stroke-dasharray="12 10" opacity="0.7"/>')
            parts.append(f'<circle cx="{ox + ax:.1f}" cy="{oy + ay:.1f}" r="9" fill="#e8503a" stroke="#ffffff" stroke-width="3"/>')
            x += vb[2] + 40
        W = max(W, x)
        y += top + below + 40
    svg = (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {W:.0f} {y:.0f}"><rect width="{W:.0f}" height="{y:.0f}" fill="{bg}"/>'
           + '\n'.join(parts) + '</svg>')
    path = out.replace('.png', '.svg')
    open(path, 'w').write(svg)
    subprocess.run(['rsvg-convert', '-w', str(int(W * k)), path, '-o', out], check=True)
    return out

def zone_rows(z):
    buildings, decos = ZONES[z]
    rows = []
    for b in buildings:
        rows.append([f'buildings/{b}-0', f'buildings/{b}-180', f'buildings/{b}-site-0', f'buildings/{b}-site-180'])
    row = []
    for n in decos:
        row += [f'decorations/{n}-0', f'decorations/{n}-180']
        if len(row) >= 10:
            rows.append(row)
            row = []
    if row:
        rows.append(row)
    return rows

if __name__ == '__main__':
    zones = [int(a) for a in sys.argv[1:]] or [1, 2, 3, 4]
    for z in zones:
        rows = zone_rows(z)
        for r in rows:
            for n in r:
                e = clipped(n)
                if e:
                    print(f'{n}: drawn to its {", ".join(e)} edge')
        print(sheet(rows, f'{SHEETS}/sheet-zone-{z}-z10.png', 54))
        print(sheet(rows, f'{SHEETS}/sheet-zone-{z}-z4.png', 135))
