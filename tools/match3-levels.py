#!/usr/bin/env python3
"""Writes the match-three level texts (assets/Connect3/Levels/N.txt).

Each level is a board drawn as rows of cell codes (two digits: base layer, obstacle), its target,
limit, colours and star scores. Run from the repository root; the level test reads what it writes.
Cell letters used in the drawings below:
  .  plain cell (11)      #  hole (01)          b  block (21)        d  double block (61)
  c  cage (13)            s  solid (14)         S  double solid (15) u  undestroyable (17)
  t  thriving (18)        B  block under a cage (23)
"""
import os

CODES = {".": "11", "#": "01", "b": "21", "d": "61", "c": "13", "s": "14", "S": "15", "u": "17", "t": "18", "B": "23"}

SCORE, COLLECT, ITEMS, BLOCKS, CAGES, BOMBS = range(6)
MOVES, TIME = 0, 1

LEVELS = [
    # 1: the lesson's level, a small board of four colours.
    dict(mode=SCORE, limit=(MOVES, 20), colours=4, stars=(300, 600, 900), getstars=1, board=[
        ".......", ".......", ".......", ".......", ".......", ".......", "......."]),
    dict(mode=SCORE, limit=(MOVES, 20), colours=4, stars=(600, 1000, 1400), getstars=2, board=[
        "#.....#", ".......", ".......", ".......", ".......", ".......", ".......", "#.....#"]),
    dict(mode=BLOCKS, limit=(MOVES, 22), colours=5, stars=(900, 1400, 1900), board=[
        ".......", ".......", "..bbb..", ".bbbbb.", ".bbbbb.", "..bbb..", ".......", "......."]),
    dict(mode=ITEMS, limit=(MOVES, 20), colours=5, stars=(500, 900, 1300), collect=[(0, 15), (2, 15)], board=[
        ".......", ".......", ".......", ".......", ".......", ".......", ".......", "......."]),
    dict(mode=COLLECT, limit=(MOVES, 25), colours=4, stars=(400, 800, 1200), ingredients=[(0, 2)], board=[
        ".......", ".......", ".......", ".......", ".......", ".......", ".......", "......."]),
    dict(mode=SCORE, limit=(TIME, 90), colours=5, stars=(1000, 1600, 2200), getstars=1, board=[
        "........", "........", "........", "........", "........", "........", "........", "........"]),
    dict(mode=CAGES, limit=(MOVES, 25), colours=5, stars=(1100, 1600, 2100), cage=1, board=[
        ".......", ".......", ".c...c.", "..c.c..", "...c...", "..c.c..", ".c...c.", "......."]),
    dict(mode=BLOCKS, limit=(MOVES, 25), colours=5, stars=(1500, 2200, 2900), board=[
        "........", "........", ".bb..bb.", ".bddddb.", ".bddddb.", ".bb..bb.", "........", "........"]),
    dict(mode=SCORE, limit=(MOVES, 22), colours=5, stars=(900, 1400, 1900), getstars=2, board=[
        "##....##", "#......#", "........", "...ss...", "...ss...", "........", "#......#", "##....##"]),
    dict(mode=BOMBS, limit=(MOVES, 25), colours=5, stars=(600, 1000, 1400), bombs=(3, 12), board=[
        ".......", ".......", ".......", ".......", ".......", ".......", ".......", "......."]),
    dict(mode=COLLECT, limit=(MOVES, 28), colours=5, stars=(500, 900, 1300), ingredients=[(0, 2), (1, 2)], board=[
        "........", "........", "........", "........", "........", "........", "........", "........"]),
    dict(mode=ITEMS, limit=(TIME, 120), colours=5, stars=(700, 1200, 1700), collect=[(1, 20), (3, 20), (4, 20)], board=[
        "........", "........", "........", "........", "........", "........", "........", "........"]),
    dict(mode=CAGES, limit=(MOVES, 28), colours=5, stars=(1400, 2000, 2600), cage=2, board=[
        "........", "........", "..cccc..", ".c....c.", ".c....c.", "..cccc..", "........", "........"]),
    dict(mode=BLOCKS, limit=(MOVES, 25), colours=5, stars=(1300, 2000, 2700), board=[
        "t......t", "........", "..bbbb..", "..bbbb..", "..bbbb..", "..bbbb..", "........", "t......t"]),
    dict(mode=SCORE, limit=(MOVES, 25), colours=5, stars=(1200, 1900, 2600), getstars=2, board=[
        ".........", ".........", "..u...u..", ".........", "....u....", ".........", "..u...u..", ".........", "........."]),
    dict(mode=BLOCKS, limit=(MOVES, 28), colours=5, stars=(1800, 2600, 3400), board=[
        "........", "........", "..SbbS..", "..bbbb..", "..bbbb..", "..SbbS..", "........", "........"]),
    dict(mode=COLLECT, limit=(MOVES, 30), colours=5, stars=(600, 1000, 1500), ingredients=[(2, 2), (3, 2)], board=[
        "#.......#", ".........", ".........", "...s.s...", ".........", ".........", ".........", "#.......#"]),
    dict(mode=BOMBS, limit=(MOVES, 28), colours=5, stars=(800, 1300, 1800), bombs=(4, 10), board=[
        "........", "........", "........", "..s..s..", "........", "........", "........", "........"]),
    dict(mode=ITEMS, limit=(MOVES, 30), colours=5, stars=(900, 1400, 2000), collect=[(0, 18), (2, 18), (4, 18)], board=[
        ".........", ".........", ".........", ".........", ".........", ".........", ".........", "........."]),
    dict(mode=CAGES, limit=(MOVES, 30), colours=5, stars=(2200, 3000, 3800), cage=1, board=[
        "........", "........", ".BB..BB.", ".B....B.", ".B....B.", ".BB..BB.", "........", "........"]),
    dict(mode=SCORE, limit=(TIME, 120), colours=6, stars=(1200, 1900, 2600), getstars=2, board=[
        ".........", ".........", ".........", "..s...s..", ".........", "..s...s..", ".........", ".........", "........."]),
    dict(mode=BLOCKS, limit=(MOVES, 30), colours=5, stars=(2600, 3400, 4200), board=[
        "#.......#", ".........", ".ddddddd.", ".d.....d.", ".d..t..d.", ".d.....d.", ".ddddddd.", ".........", "#.......#"]),
    dict(mode=COLLECT, limit=(MOVES, 32), colours=5, stars=(700, 1200, 1700), ingredients=[(0, 1), (1, 1), (2, 1), (3, 1)], board=[
        ".........", ".........", ".........", ".........", "..u...u..", ".........", ".........", ".........", "........."]),
    dict(mode=CAGES, limit=(MOVES, 34), colours=5, stars=(1800, 2500, 3200), cage=2, board=[
        ".........", ".c.....c.", "..c...c..", "...c.c...", "....c....", "...c.c...", "..c...c..", ".c.....c.", "........."]),
    dict(mode=BOMBS, limit=(MOVES, 30), colours=5, stars=(1000, 1600, 2200), bombs=(6, 12), board=[
        "##.....##", "#.......#", ".........", ".........", ".........", ".........", ".........", "#.......#", "##.....##"]),
    dict(mode=ITEMS, limit=(TIME, 150), colours=6, stars=(1000, 1600, 2200), collect=[(0, 20), (1, 20), (2, 20), (5, 20)], board=[
        ".........", ".........", ".........", ".........", ".........", ".........", ".........", ".........", "........."]),
    dict(mode=BLOCKS, limit=(MOVES, 36), colours=5, stars=(2800, 3600, 4400), board=[
        ".........", ".........", "bbbbbbbbb", "bbSbbbSbb", "bbbbbbbbb", "t.......t", ".........", ".........", "........."]),
    dict(mode=CAGES, limit=(MOVES, 32), colours=6, stars=(2600, 3400, 4200), cage=3, board=[
        ".........", ".........", "..c...c..", ".........", "....c....", ".........", "..c...c..", ".........", "........."]),
    dict(mode=COLLECT, limit=(MOVES, 36), colours=5, stars=(800, 1400, 2000), ingredients=[(1, 2), (2, 2), (3, 2)], board=[
        ".........", ".........", "..s...s..", ".........", "...uuu...", ".........", "..s...s..", ".........", "........."]),
    dict(mode=SCORE, limit=(MOVES, 30), colours=5, stars=(1000, 1600, 2200), getstars=3, board=[
        "##.....##", "#.......#", "...t.t...", ".........", "..u...u..", ".........", "...S.S...", "#.......#", "##.....##"]),
]


def text(level):
    rows = level["board"]
    cols = len(rows[0])
    out = [f"MODE {level['mode']}", f"SIZE {cols}/{len(rows)}", f"LIMIT {level['limit'][0]}/{level['limit'][1]}",
           f"COLOR LIMIT {level['colours']}", "STARS " + "/".join(str(s) for s in level["stars"])]
    if "collect" in level:
        out.append("COLLECT COUNT " + "/".join(str(n) for _, n in level["collect"]))
        out.append("COLLECT ITEMS " + "/".join(str(c) for c, _ in level["collect"]))
    if "ingredients" in level:
        out.append("COLLECT COUNT " + "/".join(str(n) for _, n in level["ingredients"]))
        out.append("COLLECT ITEMS " + "/".join(str(k) for k, _ in level["ingredients"]))
    if "cage" in level:
        out.append(f"CAGE {level['cage']}")
    if "bombs" in level:
        out.append(f"BOMBS {level['bombs'][0]}/{level['bombs'][1]}")
    if "getstars" in level:
        out.append(f"GETSTARS {level['getstars']}")
    for row in rows:
        assert len(row) == cols, row
        out.append(" ".join(CODES[ch] for ch in row))
    return "\n".join(out) + "\n"


def main():
    folder = os.path.join("assets", "Connect3", "Levels")
    os.makedirs(folder, exist_ok=True)
    for n, level in enumerate(LEVELS, start=1):
        with open(os.path.join(folder, f"{n}.txt"), "w", newline="\n") as f:
            f.write(text(level))
    print(f"{len(LEVELS)} levels written to {folder}")


if __name__ == "__main__":
    main()
