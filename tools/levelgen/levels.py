"""The campaign, level by level: rules, roads (way points in walking order) and hand-placed set pieces.
Build spots, wave call marks and loose scenery are worked out by gen.py unless a level gives them."""

ALL_TOWERS = ["tower_archer", "tower_magic", "tower_cannonner", "tower_gunmen",
              "tower_rocket_laucher", "tower_poison", "tower_thunder"]


def E(*names):
    return ["enemy_" + n for n in names]


LEVELS = [
    dict(n=1, title="Millbrook Ford", kind="GlassMap", hearts=20, waves=6, price=50,
         enemies=E("bandit_with_knife", "bandit_with_knife", "bandit_with_woodden_sword", "wofl_gray"),
         roads=[[(-10.3, 2.0), (-6.5, 2.0), (-4.8, 1.2), (-4.2, -0.6), (-3.0, -2.4), (-0.8, -2.9), (1.0, -2.0),
                 (1.6, 0.0), (2.6, 1.9), (4.6, 2.6), (6.4, 1.8), (7.0, 0.0), (7.6, -1.8), (10.3, -2.2)]],
         spot_count=9, pieces=[("water", -7.2, -3.2, 1.3), ("house", 5.2, -3.4, 1.0), ("fence", 6.8, -3.8, 1.0)]),
    dict(n=2, title="Old Mill Lane", kind="GlassMap", hearts=20, waves=7, price=45,
         enemies=E("bandit_with_knife", "bandit_with_woodden_sword", "bandit_with_woodden_mace", "wofl_gray", "wofl_gray"),
         roads=[[(-2.0, 6.0), (-2.2, 3.0), (-3.8, 1.6), (-6.2, 1.2), (-7.0, -0.6), (-5.6, -2.2), (-2.6, -2.4),
                 (0.0, -1.2), (2.4, -0.2), (4.8, -0.8), (6.0, -2.6), (6.6, -6.0)]],
         spot_count=10, pieces=[("house", 5.6, 3.2, 1.1), ("water", 2.6, 3.0, 1.0), ("fence", 7.4, 2.6, 1.0)]),
    dict(n=3, title="Shepherd's Switchback", kind="GlassMap", hearts=20, waves=8, price=40,
         enemies=E("bandit_with_woodden_mace", "bandit_with_axe", "wofl_gray", "wofl_green", "snail"),
         roads=[[(10.3, 3.1), (3.0, 3.1), (-3.5, 2.8), (-5.8, 1.9), (-6.0, 0.6), (-4.2, -0.1), (0.5, 0.2),
                 (4.6, -0.2), (6.2, -1.2), (5.8, -2.6), (3.6, -3.2), (-2.0, -3.0), (-10.3, -3.2)]],
         spot_count=10, pieces=[("water", -8.3, -0.2, 0.9)]),
]
