#!/usr/bin/env python3
"""Writes assets/data/Interiors/*.json and the furniture names of every language file.

The furniture's variants are easier to keep in step as one table: run this after changing it.
"""
import json, os, re, sys

ROOT = os.path.join(os.path.dirname(__file__), "..", "..")
QUOTES = {"English": ("\u201c", "\u201d"), "Russian": ("«", "»"), "French": ("« ", " »"), "German": ("\u201e", "\u201c"),
          "Spanish": ("«", "»"), "Serbian": ("\u201e", "\u201d"), "Croatian": ("\u201e", "\u201c")}
LANGS = ["English", "Russian", "French", "German", "Spanish", "Serbian", "Croatian"]

# The things (slot, file slug, material?, paper art, names in the seven languages, Russian key noun)
NOUNS = {
    "Кресло": ("armchair", ["Armchair", "Кресло", "Fauteuil", "Sessel", "Sillón", "Fotelja", "Fotelja"]),
    "Телевизор": ("television", ["TV", "Телевизор", "Télé", "Fernseher", "Tele", "Televizor", "Televizor"]),
    "КоврикГостинная": ("living-rug", ["Rug", "Коврик", "Tapis", "Teppich", "Alfombra", "Tepih", "Tepih"]),
    "Пол": ("floor", ["Floor", "Пол", "Sol", "Boden", "Suelo", "Pod", "Pod"]),
    "Картина": ("picture", ["Picture", "Картина", "Tableau", "Bild", "Cuadro", "Slika", "Slika"]),
    "ОбоиГостинная": ("living-wallpaper", ["Wallpaper", "Обои", "Papier peint", "Tapete", "Papel", "Tapeta", "Tapeta"]),
    "ВидЗаОкном": ("window-view", ["Window view", "Вид за окном", "Vue", "Aussicht", "Vista", "Pogled", "Pogled"]),
    "Холодильник": ("fridge", ["Fridge", "Холодильник", "Frigo", "Kühlschrank", "Nevera", "Frižider", "Hladnjak"]),
    "Скатерть": ("tablecloth", ["Tablecloth", "Скатерть", "Nappe", "Tischdecke", "Mantel", "Stolnjak", "Stolnjak"]),
    "ОбоиКухня": ("kitchen-wallpaper", ["Wallpaper", "Обои", "Papier peint", "Tapete", "Papel", "Tapeta", "Tapeta"]),
    "КоврикУборная": ("toilet-rug", ["Bath mat", "Коврик", "Tapis", "Badematte", "Alfombrilla", "Prostirka", "Prostirka"]),
    "ПлиткаУборная": ("toilet-tiles", ["Tiles", "Плитка", "Carrelage", "Fliesen", "Azulejos", "Pločice", "Pločice"]),
    "Унитаз": ("toilet", ["Toilet", "Унитаз", "Toilettes", "Toilette", "Váter", "WC šolja", "WC školjka"]),
    "Дварца": ("little-door", ["Door", "Дверца", "Porte", "Tür", "Puerta", "Vrata", "Vrata"]),
    "КроватныеСтойки": ("bedposts", ["Bed", "Кровать", "Lit", "Bett", "Cama", "Krevet", "Krevet"]),
    "ПодушкаИОдеяло": ("bedding", ["Bedding", "Постель", "Literie", "Bettzeug", "Ropa de cama", "Posteljina", "Posteljina"]),
    "Лампа": ("lamp", ["Lamp", "Лампа", "Lampe", "Lampe", "Lámpara", "Lampa", "Svjetiljka"]),
    "Полка": ("shelf", ["Shelf", "Полка", "Étagère", "Regal", "Estante", "Polica", "Polica"]),
    "ОбоиСпальня": ("bedroom-wallpaper", ["Wallpaper", "Обои", "Papier peint", "Tapete", "Papel", "Tapeta", "Tapeta"]),
    "Toothbrush": ("toothbrush", ["Toothbrush", "Щётка", "Brosse", "Zahnbürste", "Cepillo", "Četkica", "Četkica"]),
    "Toothpaste": ("toothpaste", ["Toothpaste", "Паста", "Dentifrice", "Zahnpasta", "Pasta", "Pasta", "Pasta"]),
}
ORDER = ["Кресло", "Телевизор", "КоврикГостинная", "Пол", "Картина", "ОбоиГостинная", "ВидЗаОкном", "Холодильник", "Скатерть",
         "ОбоиКухня", "КоврикУборная", "ПлиткаУборная", "Унитаз", "Дварца", "КроватныеСтойки", "ПодушкаИОдеяло", "Лампа", "Полка",
         "ОбоиСпальня", "Toothbrush", "Toothpaste"]

# The variants' names: the Russian word is the key's part.
VARIANTS = {
    "Классика": ["Classic", "Классика", "Classique", "Klassisch", "Clásico", "Klasika", "Klasika"],
    "Лаванда": ["Lavender", "Лаванда", "Lavande", "Lavendel", "Lavanda", "Lavanda", "Lavanda"],
    "Мята": ["Mint", "Мята", "Menthe", "Minze", "Menta", "Menta", "Metvica"],
    "Солнышко": ["Sunny", "Солнышко", "Soleil", "Sonnig", "Sol", "Sunce", "Sunce"],
    "Конфетка": ["Candy", "Конфетка", "Bonbon", "Bonbon", "Caramelo", "Bombona", "Bombon"],
    "Звёздочка": ["Starry", "Звёздочка", "Étoile", "Sternchen", "Estrella", "Zvezdica", "Zvjezdica"],
    "Океан": ["Ocean", "Океан", "Océan", "Ozean", "Océano", "Okean", "Ocean"],
    "Радуга": ["Rainbow", "Радуга", "Arc-en-ciel", "Regenbogen", "Arcoíris", "Duga", "Duga"],
    "Клубника": ["Strawberry", "Клубника", "Fraise", "Erdbeere", "Fresa", "Jagoda", "Jagoda"],
}

# (variant word, main colour, second colour, money, cost, level, boost, birthday)
# money: 0 crystals, 1 coins, 2 video, 3 store
OFFERS = [
    [("Лаванда", "#B99BF0", "#9C7FE0", 1, 150, 1, 0.05, False), ("Мята", "#8EE3C8", "#6CCFB0", 2, 0, 4, 0.0, False),
     ("Звёздочка", "#FFD45C", "#FFB938", 0, 25, 21, 0.15, True)],
    [("Конфетка", "#FF9FCB", "#FF7FB5", 1, 220, 3, 0.05, False), ("Океан", "#7FC8F5", "#5AAFE8", 0, 15, 12, 0.1, False),
     ("Радуга", "#FFB38A", "#FF8F6B", 3, 0, 30, 0.2, False)],
    [("Солнышко", "#FFE38A", "#FFC94D", 1, 120, 1, 0.05, False), ("Клубника", "#FF8FA0", "#E86A80", 1, 400, 9, 0.1, False),
     ("Звёздочка", "#C9B8FF", "#A894F5", 0, 40, 46, 0.25, True)],
    [("Мята", "#A8EBD2", "#7FD8B8", 2, 0, 2, 0.0, False), ("Лаванда", "#D6C2F5", "#B99BF0", 1, 300, 15, 0.1, False),
     ("Океан", "#8FD0F5", "#6AB8EA", 3, 0, 38, 0.2, False)],
]

MATERIAL = {"Пол": ("art/rooms/floor-wood", 380, 800), "ОбоиГостинная": ("art/rooms/wall-living", 380, 700),
            "ОбоиКухня": ("art/rooms/wall-kitchen", 380, 700), "ПлиткаУборная": ("art/rooms/floor-lilac", 380, 800),
            "ОбоиУборная": ("art/rooms/wall-toilet", 380, 700), "ОбоиСпальня": ("art/rooms/wall-bedroom", 380, 700),
            "Скатерть": None, "ПодушкаИОдеяло": None}
# Object items: which of the room's own pieces take the variant's two colours.
PIECES = {
    "Кресло": (["Seat"], ["Back", "ArmLeft", "ArmRight"]),
    "Телевизор": (["Stand"], ["Drawer"]),
    "КоврикГостинная": (["RugRim"], ["RugInner"]),
    "Картина": ([], []),
    "ВидЗаОкном": (["Curtain"], ["CurtainRail"]),
    "Холодильник": (["Body"], ["DoorLine"]),
    "Скатерть": (["Cloth", "ClothFront"], []),
    "КоврикУборная": (["Rug"], []),
    "Унитаз": (["Seat", "Lid"], ["Flush"]),
    "Дварца": (["Door"], ["Heart"]),
    "КроватныеСтойки": (["Headboard", "HeadboardTop", "Post"], ["PostKnob"]),
    "ПодушкаИОдеяло": (["Blanket", "BlanketSide"], ["Pillow"]),
    "Лампа": (["LampFoot", "LampStem"], []),
    "Полка": (["Board"], ["TeddyBody", "TeddyHead"]),
    "Toothbrush": (["Brush"], ["Cup"]),
    "Toothpaste": (["Stripe", "Cap"], []),
}
PICTURES = {"Картина": ["art/rooms/picture", "art/rooms/picture-moon", "art/rooms/picture-heart", "art/rooms/picture-flower"],
            "ВидЗаОкном": ["art/rooms/window-day", "art/rooms/window-sea", "art/rooms/window-mountains", "art/rooms/window-night"]}
PICTURE_PIECE = {"Картина": "Picture", "ВидЗаОкном": "Window"}
EXTRAS = {
    "Лампа": [{"name": "LampShade", "colour": "{a}"}],
}

# The keys' Russian nouns, one per thing, so two things never share a name (nor a new mark).
KEYNOUN = {"КоврикГостинная": "Ковёр", "ОбоиГостинная": "Обои гостиной", "ОбоиКухня": "Обои кухни", "КоврикУборная": "Коврик",
           "ОбоиУборная": "Обои уборной", "ОбоиСпальня": "Обои спальни"}

# The settings screen's own words.
SCREEN = {
    "Поставить": ["Use", "Поставить", "Utiliser", "Nutzen", "Usar", "Koristi", "Koristi"],
    "Стоит": ["In use", "Стоит", "En place", "Steht", "En uso", "Koristi se", "Koristi se"],
}

def key(noun, word):
    return KEYNOUN.get(noun, NOUNS[noun][1][1]) + " «" + word + "»"

def main():
    out = os.path.join(ROOT, "assets", "data", "Interiors")
    os.makedirs(out, exist_ok=True)
    for f in os.listdir(out):
        if f.endswith(".json"): os.remove(os.path.join(out, f))
    names = {l: {} for l in LANGS}
    types = {n: i for i, n in enumerate(["Кресло", "Телевизор", "КоврикГостинная", "Пол", "Картина", "ОбоиГостинная", "ВидЗаОкном",
        "Холодильник", "Скатерть", "ОбоиКухня", "КоврикУборная", "ПлиткаУборная", "Унитаз", "Дварца", "ОбоиУборная", "КроватныеСтойки",
        "ПодушкаИОдеяло", "Лампа", "Полка", "ОбоиСпальня", "Toothbrush", "Toothpaste"])}
    nouns = dict(NOUNS)
    nouns["ОбоиУборная"] = ("toilet-wallpaper", NOUNS["ОбоиГостинная"][1])
    order = ORDER[:14] + ["ОбоиУборная"] + ORDER[14:]
    globals()["NOUNS"] = nouns
    for n, noun in enumerate(order):
        slug, _ = nouns[noun]
        is_paper = noun in MATERIAL and MATERIAL[noun] is not None
        offers = OFFERS[n % len(OFFERS)]
        comps = []
        variants = [("Классика", None, None, 1, 0, 1, 0.0, False)] + offers
        for i, (word, a, b, money, cost, level, boost, birthday) in enumerate(variants):
            k = key(noun, word)
            for li, l in enumerate(LANGS):
                o, c2 = QUOTES[l]
                names[l][k] = nouns[noun][1][li] + " " + o + VARIANTS[word][li] + c2 if l != "Russian" else k
            c = {"id": i, "itemName": k, "cost": cost, "secondCostInCristals": 0, "expBoost": boost, "levelToUnlock": level,
                 "moneyType": money, "productId": "", "useByDefault": i == 0, "isBirthday": birthday, "useMaterial": is_paper,
                 "expire": False, "hoursToExpire": 0}
            if money == 3:
                c["productId"] = "com.tarvik.lumaroo.interior." + slug + "." + str(i)
            if noun == "Toothpaste":
                c["expBoost"] = 0.0
                if i > 0:
                    c["expire"] = True
                    c["hoursToExpire"] = [24, 48, 72][i - 1]
            if is_paper:
                c["tint"] = a if a else "#FFFFFF"
                if a:  # lighten the tint so the drawing stays readable
                    r, g, bb = (int(a[j:j + 2], 16) for j in (1, 3, 5))
                    c["tint"] = "#%02X%02X%02X" % tuple(int(255 - (255 - v) * 0.55) for v in (r, g, bb))
            elif a:
                first, second = PIECES[noun]
                paints = [{"name": p, "colour": a, "art": ""} for p in first] + [{"name": p, "colour": b, "art": ""} for p in second]
                for e in EXTRAS.get(noun, []):
                    paints.append({"name": e["name"], "colour": e["colour"].format(a=a, b=b), "art": ""})
                c["paints"] = paints
            if noun in PICTURES:
                c.setdefault("paints", [])
                c["paints"].append({"name": PICTURE_PIECE[noun], "colour": "", "art": PICTURES[noun][i]})
            comps.append(c)
        item = {"interiorItemType": types[noun], "useMaterial": is_paper, "components": comps}
        if is_paper:
            art, w, h = MATERIAL[noun]
            item["paper"], item["paperWidth"], item["paperHeight"] = art, w, h
        with open(os.path.join(out, "%02d-%s.json" % (types[noun], slug)), "w", encoding="utf-8") as f:
            json.dump(item, f, ensure_ascii=False, indent=2)
            f.write("\n")
    # The things' own names, for their buttons on the settings screens.
    for noun in order:
        k = KEYNOUN.get(noun, nouns[noun][1][1])
        for li, l in enumerate(LANGS):
            names[l][k] = nouns[noun][1][li] if l != "Russian" else k
    for k, words in SCREEN.items():
        for li, l in enumerate(LANGS):
            names[l][k] = words[li]
    for l in LANGS:
        p = os.path.join(ROOT, "assets", "Localisation", l + ".xml")
        text = open(p, encoding="utf-8").read()
        add = ""
        for k, v in names[l].items():
            if 'name="' + k + '"' in text: continue
            add += '  <string name="%s">%s</string>\n' % (k, v)
        text = text.replace("</resources>", add + "</resources>")
        open(p, "w", encoding="utf-8").write(text)

main()
