"""Who the town's twelve characters are and what they wear: the one table that the dialog portraits (portraits.py) and the walking
figures (people.py) both draw from, so that a person looks the same in a dialog and on the street.

The shared keys describe the person as both pictures show them:
  who          what the character is, for the rigs' headers
  skin         a key of SKIN
  hair         the hair's colour (a beard and a moustache take it too)
  hat, hatc    the headwear: scarf, beanie, bald, helmet, flatcap, cap, beret, toque, headband, slick (no hat, hair combed back)
  scarf, scarf2  a headscarf's colour and the colour of its dots
  outfit       the main garment: tunic, striped, vest, worker, dress, jacket, floral, tee, smock, suit, chef, jersey
  cloth        the garment's colour; trim, stripe, neck (a neckerchief or collar), vest, hivis, tie, straps its other colours
  beard, stache, glasses, flower, lashes, age   what the face wears and shows
`bust` holds what only the portrait draws (its face's proportions and resting look); `figure` what only the walking figure needs
(the temper of its idle, the legs and shoes, what it carries, its build).
"""

SKIN = {'light': '#f7d4b4', 'warm': '#eab68c', 'tan': '#cf9468', 'deep': '#a96d47'}

CAST = {
    # the lively heroine who runs the resort: a red scarf with brass dots over a turquoise tunic with a brass trim, a clipboard
    'marisey': dict(who='Zori, the lively young woman who runs the resort', skin='light', hair='#4a2614', hat='scarf',
                    scarf='#e8503a', scarf2='#ffc93c', outfit='tunic', cloth='#22c7c4', trim='#f5b935', lashes=True,
                    figure=dict(temper='lively', style='long', hem=22, hips=1.12, legs='#fffaea', shoes='#24589a', mood='beam',
                                lips='#c0303a', prop='clipboard', badge=True, blush=True)),
    # the kind harbour man, an old fisherman: a lapis knitted cap, a grey beard, a striped shirt with a red neckerchief
    'vadud': dict(who='Vadud, the kind older fisherman and handyman', skin='tan', hair='#b9b4ad', hat='beanie', hatc='#24589a',
                  outfit='striped', cloth='#fffaea', stripe='#2f6bb0', neck='#e8503a', beard='short', stache='grey', age=True,
                  figure=dict(style='short', legs='#c8a06a', shoes='#6b3a08', belt='#6b3a08', arms_bare=True, mood='kind')),
    # the grumpy shopkeeper: a stout bald man with a dark fringe and a big moustache, a brown waistcoat over a cream shirt
    'abdu': dict(who='Abdu, the grumpy shopkeeper', skin='warm', hair='#2b1a10', hat='bald', outfit='vest', cloth='#fbe9c8',
                 vest='#8a4a1e', stache='big', age=True,
                 bust=dict(brows='thick', calm='flat', calm_brows=(-4, -10, -4, 10), wide=1.07, nose=1.4),
                 figure=dict(temper='grumpy', legs='#4a4a5a', shoes='#3a2412', buttons='#ffc93c', mood='grumpy', width=1.18,
                             belly=6, head=1.05)),
    # the builder: a yellow hard hat, glasses, an orange safety vest with reflective stripes over a blue shirt, rolled plans
    'architect': dict(who='the Architect, a builder with a helmet and plans', skin='warm', hair='#3a2414', hat='helmet',
                      hatc='#ffc21e', outfit='worker', cloth='#2f6bb0', hivis='#ff8a2a', glasses=True, plans=True,
                      figure=dict(style='short', legs='#2a3450', shoes='#6b3a08', prop='plans', mood='kind')),
    # the romantic young woman: a pink scarf over a lilac dress with white dots, a flower
    'shirin': dict(who='Shirin, the romantic young woman', skin='light', hair='#6b3414', hat='scarf', scarf='#ff7fae',
                   scarf2='#fff0f5', outfit='dress', cloth='#b48ae8', flower=True, lashes=True,
                   figure=dict(temper='dreamy', style='long', hemband='#fff0f5', hem=22, hips=1.12, legs='#fffaea',
                               shoes='#d84a8a', mood='dreamy', lips='#d8304a', blush=True)),
    # a passer-by: an old man with a white beard, a grey flat cap, a brown tweed jacket, a newspaper
    'oldman': dict(who='a passer-by: an old man with a white beard and a flat cap', skin='warm', hair='#efeae2', hat='flatcap',
                   hatc='#7d8a8e', outfit='jacket', cloth='#9a6a3c', beard='long', stache='white', age=True,
                   bust=dict(eyes=0.9, nose=1.2),
                   figure=dict(temper='bent', stoop=-7, style='short', legs='#6b5a4a', shoes='#3a2412', prop='paper',
                               mood='kind')),
    # a passer-by: a townswoman in a green headscarf and an orange flowered dress, with her shopping
    'lady1': dict(who='a passer-by: a townswoman in a green headscarf', skin='tan', hair='#3a2010', hat='scarf', scarf='#35a524',
                  scarf2='#c8f04a', outfit='floral', cloth='#f08a2c', lashes=True, age=True,
                  figure=dict(style='short', hem=24, hips=1.15, legs='#2a3450', shoes='#6b3a08', prop='bag',
                              prop_colour='#24589a', lips='#a8303a')),
    # passers-by: a boy of the town in a red cap and a yellow T-shirt with a red star, a balloon
    'kids': dict(who='passers-by: a boy of the town in a cap', skin='warm', hair='#3a2010', hat='cap', hatc='#e8503a',
                 outfit='tee', cloth='#ffc93c', freckles=True, kid=True,
                 bust=dict(eyes=1.12),
                 figure=dict(temper='lively', style='kid', legs='#24589a', shins='skin', shoes='#e8503a', prop='balloon',
                             prop_colour='#3fe0d8', head=1.12, mood='beam', scale=0.6, strides=2)),
    # the artist: a purple beret, auburn curls, a cream smock splashed with paint, a turquoise neckerchief
    'delroba': dict(who='Delroba, the artist', skin='light', hair='#7a2e1a', hat='beret', hatc='#8e3fb8', outfit='smock',
                    cloth='#fff4dc', neck='#3fe0d8', curls=True, lashes=True,
                    figure=dict(style='long', hem=20, hips=1.1, legs='#24589a', shoes='#8e3fb8', lips='#c0303a', mood='kind',
                                prop='palette')),
    # the poker-faced businessman: a dark suit, a red tie, slick black hair, a straight mouth
    'mehrdad': dict(who='Mehrdad, the poker-faced businessman', skin='light', hair='#1e1a18', hat='slick', outfit='suit',
                    cloth='#1f3c6e', tie='#e8503a',
                    bust=dict(calm='flat', wide=0.95, eyes=0.92),
                    figure=dict(temper='still', legs='#1f3c6e', shoes='#101418', mood='flat', width=1.05, scale=0.84)),
    # the cheerful cook: a chef's white hat and jacket with brass buttons, a red neckerchief, an apron's brown straps
    'kumar': dict(who='Kumar, the cheerful traveller who cooks', skin='deep', hair='#1e140c', hat='toque', hatc='#ffffff',
                  outfit='chef', cloth='#fdfdf8', neck='#e8503a', stache='thin', straps='#8a5a2a',
                  bust=dict(wide=1.04),
                  figure=dict(style='short', hem=14, legs='#2a3450', shoes='#8a5228', mood='beam')),
    # the young lifeguard and sportsman: a turquoise headband, a green jersey with white stripes, white shorts, a whistle
    'houtan': dict(who='Houtan, the young sportsman', skin='tan', hair='#2a1a10', hat='headband', hatc='#3fe0d8',
                   outfit='jersey', cloth='#35b53a', stripe='#ffffff',
                   figure=dict(temper='lively', style='short', legs='#fffaea', shins='skin', shoes='#3fe0d8', whistle=True,
                               arms_bare=True, mood='beam')),
}


def look(tag, side):
    """The character as one tool reads it: the shared keys with that tool's own ('bust' or 'figure') laid over them."""
    c = CAST[tag]
    out = {k: v for k, v in c.items() if k not in ('bust', 'figure')}
    out.update(c.get(side, {}))
    return out
