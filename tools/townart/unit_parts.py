"""A large building taken apart: its base and each of its four parts as pictures of their own, each part in three styles.

The building's drawing says which piece each stroke belongs to (`Model.part`); the pieces are cut from the same drawing, so that the base
and the parts 1 to 4 laid over it in that order give the finished building. Each picture is cut to what it draws and keeps the
building's anchor, which may lie outside it, so the rig places every piece on the same footprint. Style 1 is the building as drawn;
styles 2 and 3 repaint the part: plaster, wood, stone, tiles, cloth and plants each take a colour of the style, while highlights and
outlines follow their fills. The parts' pictures say data-draft="none", so that the window paints none of them before it shows it.
"""
import colorsys, math, os, re, subprocess, tempfile

from lib import OUT, fmt

PARTS, STYLES = 4, 3


def bounds(doc):
    """The box, in the picture's own pixels, that holds all it draws."""
    M, z = 200, 0.25
    with tempfile.TemporaryDirectory() as tmp:
        big = doc.svg().replace(f'viewBox="0 0 {fmt(doc.w)} {fmt(doc.h)}"',
                                f'viewBox="{-M} {-M} {fmt(doc.w + 2 * M)} {fmt(doc.h + 2 * M)}"', 1)
        open(tmp + '/a.svg', 'w').write(big)
        subprocess.run(['rsvg-convert', '-z', str(z), tmp + '/a.svg', '-o', tmp + '/a.png'], check=True)
        box = subprocess.run(['convert', tmp + '/a.png', '-alpha', 'extract', '-threshold', '3%', '-format', '%@', 'info:'],
                             capture_output=True, text=True, check=True).stdout.strip()
    bw, bh, bx, by = map(int, box.replace('x', '+').split('+'))
    if bw <= 1 or bh <= 1:
        raise ValueError('the piece draws nothing')
    return bx / z - M, by / z - M, bx / z - M + bw / z, by / z - M + bh / z


def crop(doc, margin=6):
    """Cuts the picture down to what it draws, moving the drawing and the anchor with it; sizes stay even."""
    x0, y0, x1, y1 = bounds(doc)
    left, top = math.floor((x0 - margin) / 2) * 2, math.floor((y0 - margin) / 2) * 2
    w, h = math.ceil((x1 + margin - left) / 2) * 2, math.ceil((y1 + margin - top) / 2) * 2
    doc.body = [f'<g transform="translate({-left} {-top})">'] + doc.body + ['</g>']
    doc.w, doc.h = w, h
    doc.anchor = (doc.anchor[0] - left, doc.anchor[1] - top)
    return doc


# What each style makes of a family of colours: a hue to turn to (or a shift), and how much of a tint to mix in.
def restyle_colour(hexc, style, water):
    if style == 1:
        return hexc
    r, g, b = (int(hexc[i:i + 2], 16) / 255 for i in (1, 3, 5))
    h, l, s = colorsys.rgb_to_hls(r, g, b)
    deg = h * 360
    two = style == 2

    def hls(d, l_, s_):
        return colorsys.hls_to_rgb((d % 360) / 360, max(0, min(1, l_)), max(0, min(1, s_)))

    def mixed(rgb, tint, t):
        tr, tg, tb = (int(tint[i:i + 2], 16) / 255 for i in (1, 3, 5))
        return (rgb[0] + (tr - rgb[0]) * t, rgb[1] + (tg - rgb[1]) * t, rgb[2] + (tb - rgb[2]) * t)

    if l > 0.975 or (s < 0.12 and l > 0.9):
        out = (r, g, b)                                                     # white highlights and glints stay white
    elif s < 0.16:
        out = mixed((r, g, b), '#d8a878' if two else '#8aa8d8', 0.3)       # stone and grey: sandstone, or slate
    elif 155 <= deg < 265:
        if water:
            out = hls(205 if two else 158, l * (0.9 if two else 0.95), s)   # water: a deep blue, or a jade lagoon
        else:
            out = hls(deg - 175 if two else deg + 95, l, s)                # tiles and paint: coral and amber, or violet and plum
    elif deg < 16 or deg >= 300:
        out = hls(186 if two else 150, l, max(s, 0.45))                     # reds and pinks: turquoise, or jade
    elif 16 <= deg < 56 and l > 0.74:
        out = mixed((r, g, b), '#ffb8b0' if two else '#b8dcf4', 0.42)      # plaster and cream: rose, or sky
    elif 16 <= deg < 56 and s > 0.62 and l > 0.5:
        out = hls(deg, l + 0.12, s * 0.25) if not two else hls(16, l * 0.82, s * 0.85)  # brass, gold, straw: copper, or silver
    elif 16 <= deg < 56:
        out = mixed((r, g, b), '#f2ece4', 0.45) if two else hls(deg - 12, l * 0.7, s * 0.9)   # wood: limed, or dark teak
    elif 56 <= deg < 155:
        out = hls(deg - 32 if two else deg + 28, l * (1.0 if two else 0.9), s)  # leaves and lawn: olive, or blue-green
    else:
        out = (r, g, b)
    return '#%02x%02x%02x' % tuple(max(0, min(255, round(v * 255))) for v in out)


def restyle(svg, style, water=False):
    def one(match):
        c = match.group(0)
        if len(c) == 4:
            c = '#' + ''.join(ch * 2 for ch in c[1:])
        return restyle_colour(c.lower(), style, water)
    return re.sub(r'#[0-9a-fA-F]{6}\b|#[0-9a-fA-F]{3}\b', one, svg)


def write(name, text):
    path = os.path.join(OUT, 'buildings', name + '.svg')
    os.makedirs(os.path.dirname(path), exist_ok=True)
    open(path, 'w').write(text)


def save_pieces(name, whole, rot):
    """Writes NAME-base-ROT and NAME-P-V-ROT for the parts P of 1 to 4 and their styles V of 1 to 3, from the whole's drawing."""
    m = whole.model
    owned = {op[4] for op in m.ops}
    missing = [p for p in range(PARTS + 1) if p not in owned]
    if missing:
        raise ValueError(f'{name} draws nothing for the pieces {missing}')
    write(f'{name}-base-{rot}', crop(m.render(0)).svg())
    for part in range(1, PARTS + 1):
        # a style is seldom on screen, so the window paints it only once it is shown, never ahead as a draft
        text = crop(m.render(part)).svg().replace('<svg ', '<svg data-draft="none" ', 1)
        for style in range(1, STYLES + 1):
            write(f'{name}-{part}-{style}-{rot}', restyle(text, style, part in m.water))
