"""Auto-tiled road and walkway tiles: 16 side masks each, 256 x 128, a flat diamond."""
from lib import *

SIDES = {'F': 1, 'L': 2, 'B': 4, 'R': 8}

def P(u, v):
    return (128 + (u - v) * 128, 128 - (u + v) * 64)

def path_uv(cmds):
    out = []
    for c in cmds:
        if c[0] in 'ML':
            x, y = P(*c[1])
            out.append(f'{c[0]}{x:.1f} {y:.1f}')
        elif c[0] == 'Q':
            (x1, y1), (x2, y2) = P(*c[1]), P(*c[2])
            out.append(f'Q{x1:.1f} {y1:.1f} {x2:.1f} {y2:.1f}')
    return ''.join(out) + 'Z'

def hub(hw, mask, r):
    a, b = 0.5 - hw, 0.5 + hw
    F, L, B, R = (bool(mask & SIDES[k]) for k in 'FLBR')
    # corners: (u,v) and the two sides that meet there
    corners = [((a, a), not B and not R), ((b, a), not R and not F), ((b, b), not F and not L), ((a, b), not L and not B)]
    cmds = []
    # walk corners in order a,a -> b,a -> b,b -> a,b; for rounded ones cut in along both edges
    n = len(corners)
    for i, ((cu, cv), rnd) in enumerate(corners):
        pu, pv = corners[i - 1][0]
        nu, nv = corners[(i + 1) % n][0]
        if rnd:
            def toward(ou, ov):
                du, dv = ou - cu, ov - cv
                ln = (du * du + dv * dv) ** 0.5
                return (cu + du / ln * r, cv + dv / ln * r)
            p_in, p_out = toward(pu, pv), toward(nu, nv)
            cmds.append(('M' if not cmds else 'L', p_in))
            cmds.append(('Q', (cu, cv), p_out))
        else:
            cmds.append(('M' if not cmds else 'L', (cu, cv)))
    return path_uv(cmds)

def arms(hw, mask, ext=0.2):
    a, b = 0.5 - hw, 0.5 + hw
    out = []
    if mask & 1: out.append(path_uv([('M', (0.5, a)), ('L', (1 + ext, a)), ('L', (1 + ext, b)), ('L', (0.5, b))]))
    if mask & 2: out.append(path_uv([('M', (a, 0.5)), ('L', (a, 1 + ext)), ('L', (b, 1 + ext)), ('L', (b, 0.5))]))
    if mask & 4: out.append(path_uv([('M', (-ext, a)), ('L', (0.5, a)), ('L', (0.5, b)), ('L', (-ext, b))]))
    if mask & 8: out.append(path_uv([('M', (a, -ext)), ('L', (b, -ext)), ('L', (b, 0.5)), ('L', (a, 0.5))]))
    return out

def seg(d, u0, v0, u1, v1, stroke, w, op=1.0):
    (x0, y0), (x1, y1) = P(u0, v0), P(u1, v1)
    d.add(f'<path d="M{x0:.1f} {y0:.1f}L{x1:.1f} {y1:.1f}" stroke="{stroke}" stroke-width="{w}"' + (f' opacity="{op}"' if op != 1 else '') + '/>')

def tile(kind, mask):
    d = Doc(256, 128, anchor=(128, 128), footprint=(1, 1))
    car = kind == 'car'
    hw = 0.34 if car else 0.28
    shapes = [hub(hw, mask, hw * 0.9 if mask == 0 else hw * 0.75)] + arms(hw, mask)
    clip = d.gid('c')
    # the diamond, a pixel larger all round so that neighbours overlap and leave no seam
    d.defs.append(f'<clipPath id="{clip}"><path d="M128 -1.5L259 64L128 129.5L-3 64Z"/></clipPath>')
    exact = d.gid('c')
    d.defs.append(f'<clipPath id="{exact}"><path d="M128 0L256 64L128 128L0 64Z"/></clipPath>')
    if car:
        surface = '#62768f'
        edge, curb, curb_hi = '#2e3c52', '#f4dcae', '#fffaea'
    else:
        surface = '#fbe6c0'
        edge, curb, curb_hi = '#7a3a1c', '#d4835a', '#f0a878'
    g = [f'<g clip-path="url(#{clip})">']
    d.add(g[0])
    # contact shadow on the ground, then the dark outline and the curb, cut at the tile's edge; the surface reaches a pixel beyond
    # it, so that it covers the curb's soft edge where the neighbour's road joins
    d.add(f'<g clip-path="url(#{exact})">')
    for s in shapes:
        d.add(f'<path d="{s}" fill="#1a3a2a" stroke="#1a3a2a" stroke-width="{26 if car else 20}" opacity="0.14" transform="translate(0 5)"/>')
    for s in shapes:
        d.add(f'<path d="{s}" fill="{edge}" stroke="{edge}" stroke-width="{20 if car else 15}"/>')
    for s in shapes:
        d.add(f'<path d="{s}" fill="{curb_hi}" stroke="{curb_hi}" stroke-width="{14 if car else 10}" transform="translate(0 -2.5)"/>')
    for s in shapes:
        d.add(f'<path d="{s}" fill="{curb}" stroke="{curb}" stroke-width="{11 if car else 8}" transform="translate(0 1)"/>')
    d.add('</g>')
    for s in shapes:
        d.add(f'<path d="{s}" fill="{surface}"/>')
    d.add('<g>')
    if car:
        # worn patches and a faint sheen
        # centre line: a dash centred on the tile and a half dash at each open edge, so that dashes keep their beat across tiles
        straight = mask in (1 | 4, 2 | 8)
        dash = '#fff6dc'
        if mask & 1: seg(d, 0.875, 0.5, 1.05, 0.5, dash, 7)
        if mask & 4: seg(d, -0.05, 0.5, 0.125, 0.5, dash, 7)
        if mask & 2: seg(d, 0.5, 0.875, 0.5, 1.05, dash, 7)
        if mask & 8: seg(d, 0.5, -0.05, 0.5, 0.125, dash, 7)
        if mask == 1 | 4: seg(d, 0.375, 0.5, 0.625, 0.5, dash, 7)
        if mask == 2 | 8: seg(d, 0.5, 0.375, 0.5, 0.625, dash, 7)
        if bin(mask).count('1') >= 3 or mask in (3, 6, 12, 9):
            # a crossing is marked by a ring of studs
            for cu, cv in ((0.5 - hw * 0.55, 0.5 - hw * 0.55), (0.5 + hw * 0.55, 0.5 - hw * 0.55), (0.5 + hw * 0.55, 0.5 + hw * 0.55), (0.5 - hw * 0.55, 0.5 + hw * 0.55)):
                x, y = P(cu, cv)
                d.add(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="5" ry="2.6" fill="#fff0a8" stroke="#c47a12" stroke-width="1.2"/>')
        if mask == 0:
            x, y = P(0.5, 0.5)
            d.add(f'<ellipse cx="{x}" cy="{y}" rx="34" ry="17" fill="none" stroke="#fff6dc" stroke-width="5" stroke-dasharray="14 10"/>')
    else:
        # paving: joints every quarter cell, continuous from tile to tile, and a turquoise inlay at the centre
        a, b = 0.5 - hw + 0.03, 0.5 + hw - 0.03
        rects = [(a, b, a, b)]
        if mask & 1: rects.append((b, 1.02, a, b))
        if mask & 2: rects.append((a, b, b, 1.02))
        if mask & 4: rects.append((-0.02, a, a, b))
        if mask & 8: rects.append((a, b, -0.02, a))
        lines = set()
        for u0, u1, v0, v1 in rects:
            for k in range(1, 4):
                t = k / 4
                if u0 < t < u1: lines.add((t, v0, t, v1))
                if v0 < t < v1: lines.add((u0, t, u1, t))
        for u0, v0, u1, v1 in sorted(lines):
            seg(d, u0, v0, u1, v1, '#e8c28e', 2.2)
        x, y = P(0.5, 0.5)
        d.add(f'<path d="M{x} {y - 9}L{x + 18} {y}L{x} {y + 9}L{x - 18} {y}Z" fill="#3fe0d8" stroke="#0b8f9f" stroke-width="2"/>')
        d.add(f'<path d="M{x - 8} {y - 1}L{x} {y - 5}" stroke="#e8fffb" stroke-width="2"/>')
    d.add('</g>')
    d.add('</g>')
    return d

def piece(kind):
    """The road piece as it is carried: the lone tile raised on a slab."""
    t = tile(kind, 0)
    d = Doc(256, 160, anchor=(128, 144), footprint=(1, 1))
    d.defs = t.defs
    d.n = t.n
    slab_top = '#f8e4bc' if kind == 'walk' else '#9aa8ba'
    left, right = shade(slab_top, -0.15), shade(slab_top, -0.32)
    d.shadow(128, 146, 130, 22, 0.3)
    d.add(poly([(0, 80), (128, 144), (128, 160 - 6), (0, 90)], left, ink(slab_top), 3))
    d.add(poly([(256, 80), (128, 144), (128, 154), (256, 90)], right, ink(slab_top), 3))
    d.add(poly([(128, 16), (256, 80), (128, 144), (0, 80)], slab_top, ink(slab_top), 3))
    d.add('<g transform="translate(0 16)">' + '\n'.join(t.body) + '</g>')
    return d

if __name__ == '__main__':
    for kind in ('car', 'walk'):
        for m in range(16):
            tile(kind, m).save(f'roads/{kind}-{m:02d}')
        piece(kind).save(f'roads/{kind}-piece')
    print('ok')
