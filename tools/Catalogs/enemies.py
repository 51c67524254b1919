"""Authoring sheet of the enemy catalog. Run to rewrite content/data/enemies.json."""
import json, pathlib

# kind, name, description, hearts, damage, reach, seconds between attacks, speed, base hp, coins, walks, flies, boss
ROWS = [
 ("enemy_bad", "Cave Bat", "A screeching bat that flits over walls and soldiers alike. Archers love to hate it.", 1, 0, 0.0, 1.0, 1.35, 45, 5, False, True, False),
 ("enemy_bandit_with_axe", "Axe Bandit", "Swings a woodcutter's axe he never paid for, and swings it hard.", 1, 14, 0.5, 1.3, 0.85, 110, 8, True, False, False),
 ("enemy_bandit_with_knife", "Knife Bandit", "Quick, cheap and always the first one through the gate.", 1, 6, 0.45, 0.9, 1.05, 60, 5, True, False, False),
 ("enemy_bandit_with_sword", "Sword Bandit", "Stole the sword, never learned the forms. It is still sharp.", 1, 11, 0.5, 1.1, 0.9, 95, 7, True, False, False),
 ("enemy_bandit_with_woodden_mace", "Club Bandit", "Carries a knotted club and a grudge against everyone with a roof.", 1, 9, 0.5, 1.2, 0.9, 80, 6, True, False, False),
 ("enemy_bandit_with_woodden_sword", "Stick Bandit", "Trains with a wooden sword and an alarming amount of confidence.", 1, 5, 0.45, 1.0, 1.0, 55, 4, True, False, False),
 ("enemy_bandit_with_mace", "Mace Bandit", "An iron mace and iron nerves. Your soldiers will feel both.", 1, 16, 0.5, 1.4, 0.8, 130, 9, True, False, False),
 ("enemy_bone", "Rattlebones", "A skeleton that keeps on walking long after it should have stopped.", 1, 8, 0.45, 1.1, 0.85, 90, 6, True, False, False),
 ("enemy_bug", "Bog Beetle", "A buzzing beetle that flies straight over every road block.", 1, 0, 0.0, 1.0, 1.1, 70, 6, False, True, False),
 ("enemy_executioner", "Executioner", "Hooded, huge and slow to anger. Even slower to fall.", 2, 30, 0.6, 1.8, 0.65, 320, 18, True, False, False),
 ("enemy_fat_man", "Brawler", "Mostly belly, entirely stubborn. Soaks up arrows like a sponge.", 2, 12, 0.55, 1.5, 0.6, 260, 14, True, False, False),
 ("enemy_mercenary_green", "Green Mercenary", "Fights for the highest bidder. Tonight that is not you.", 1, 15, 0.5, 1.1, 0.9, 150, 10, True, False, False),
 ("enemy_mercenary_red_hair", "Red-haired Mercenary", "A faster blade and a shorter temper than his green-coated friends.", 1, 17, 0.5, 1.0, 1.0, 140, 11, True, False, False),
 ("enemy_red_bull", "Red Bull", "A bull with a grudge and a hide like a tabletop. Hard to stop, harder to drop.", 2, 20, 0.6, 1.6, 0.75, 420, 20, True, False, False),
 ("enemy_snail", "Iron Snail", "Slow as a Sunday and shelled like a fortress. It will get there eventually.", 1, 6, 0.45, 2.0, 0.42, 300, 12, True, False, False),
 ("enemy_spide_blue", "Frost Spider", "Skitters in from the cold, leaving rime on every stone it touches.", 1, 7, 0.45, 0.9, 1.2, 75, 6, True, False, False),
 ("enemy_spide_gray", "Cellar Spider", "Small, grey and far too many legs for comfort.", 1, 6, 0.45, 0.9, 1.25, 60, 5, True, False, False),
 ("enemy_spide_red", "Ember Spider", "Its bite smoulders. Its temper smoulders more.", 1, 10, 0.45, 0.9, 1.15, 95, 7, True, False, False),
 ("enemy_spide_yellow", "Sand Spider", "Scuttles sideways faster than most things run forwards.", 1, 8, 0.45, 0.9, 1.3, 85, 7, True, False, False),
 ("enemy_the_dead", "Restless Dead", "Shambles, moans, and simply will not lie down.", 1, 10, 0.5, 1.6, 0.55, 160, 9, True, False, False),
 ("enemy_wofl_blue", "Frost Wolf", "Pale fur, cold eyes, and legs that never tire.", 1, 8, 0.45, 0.8, 1.6, 70, 6, True, False, False),
 ("enemy_wofl_gray", "Grey Wolf", "Hunts in packs and outruns anything on two legs.", 1, 7, 0.45, 0.8, 1.55, 60, 5, True, False, False),
 ("enemy_wofl_green", "Moss Wolf", "A forest wolf that smells of pine needles and bad intentions.", 1, 8, 0.45, 0.8, 1.5, 75, 6, True, False, False),
 ("enemy_wofl_horn_blue", "Horned Frost Wolf", "Antlers of ice on a wolf of the north. Still very fast.", 1, 12, 0.5, 0.9, 1.45, 120, 9, True, False, False),
 ("enemy_wofl_horn_gray", "Horned Wolf", "Someone gave a wolf horns. Nobody remembers why.", 1, 11, 0.5, 0.9, 1.45, 110, 8, True, False, False),
 ("enemy_wofl_horn_green", "Horned Moss Wolf", "Butts through hedges, fences and the occasional guard.", 1, 12, 0.5, 0.9, 1.4, 125, 9, True, False, False),
 ("enemy_wofl_soldier_blue", "Frost Wolfguard", "A wolf-warrior in frozen mail, quick on the road and quicker with the blade.", 1, 16, 0.5, 1.0, 1.2, 180, 12, True, False, False),
 ("enemy_wofl_soldier_gray", "Grey Wolfguard", "Walks on two legs, fights like it has four.", 1, 15, 0.5, 1.0, 1.2, 170, 11, True, False, False),
 ("enemy_wofl_soldier_green", "Moss Wolfguard", "Forest-born, shield-bearing and deeply unfriendly.", 1, 16, 0.5, 1.0, 1.15, 185, 12, True, False, False),
 ("enemy_soldier_axe", "Axeman", "A deserter from the king's own ranks, armour and all.", 1, 18, 0.55, 1.3, 0.8, 220, 13, True, False, False),
 ("enemy_soldier_sword", "Swordsman", "Drilled, disciplined and pointed the wrong way.", 1, 16, 0.55, 1.1, 0.85, 200, 12, True, False, False),
 ("enemy_flying_wood", "Haunted Timber", "A log that learned to fly out of spite. Soldiers can only stare.", 2, 0, 0.0, 1.0, 0.7, 200, 12, False, True, False),
 ("enemy_airship", "Raider Airship", "Canvas, ropes and a hold full of trouble, drifting over every wall.", 3, 0, 0.0, 1.0, 0.55, 380, 22, False, True, False),
 ("boss_bad", "Bat Matriarch", "The mother of every bat in the caves, and the loudest by far.", 10, 0, 0.0, 1.0, 0.9, 2600, 200, False, True, True),
 ("boss_bear", "Old Ironclaw", "A bear as old as the mountain, with claws to match. Bring everything.", 15, 60, 0.8, 1.6, 0.6, 5200, 300, True, False, True),
 ("boss_bone", "Bone King", "Wears a crown of knucklebones and commands every skeleton in the valley.", 12, 45, 0.7, 1.5, 0.6, 4200, 260, True, False, True),
 ("boss_kingkong", "Mountain Ape", "Beats its chest, then beats your walls. Then your soldiers.", 15, 70, 0.8, 1.7, 0.7, 6000, 350, True, False, True),
 ("boss_sung_bo", "Great Horn", "A horned giant who charges first and never asks questions.", 15, 55, 0.8, 1.5, 0.75, 5000, 300, True, False, True),
 ("boss_toc_vang", "Goldmane", "A warlord with a golden mane and a golden price on his head.", 12, 50, 0.7, 1.3, 0.8, 4500, 280, True, False, True),
 ("boss_ariship", "Dread Galleon", "The raiders' flagship: slow, vast and nearly unsinkable in the sky.", 20, 0, 0.0, 1.0, 0.4, 7500, 400, False, True, True),
 ("boss_bad_black", "Night Bat", "A black bat the size of a barn. It blots out the moon on its way in.", 12, 0, 0.0, 1.0, 1.0, 3200, 230, False, True, True),
 ("boss_bandit_with_sword", "Bandit Captain", "Leads from the front, mostly because nobody else wants to.", 10, 40, 0.7, 1.2, 0.8, 3600, 220, True, False, True),
 ("boss_bandit_with_woodden_mace", "Bandit Bruiser", "Uses a whole tree trunk as a club. The tree did not agree.", 10, 45, 0.7, 1.5, 0.7, 3900, 230, True, False, True),
 ("boss_bug", "Beetle Queen", "A shimmering queen beetle whose drone drowns out the drums.", 12, 0, 0.0, 1.0, 0.8, 3400, 240, False, True, True),
 ("boss_flying_wood", "Elder Timber", "An ancient oak trunk, hollow with hate, gliding over the battlefield.", 15, 0, 0.0, 1.0, 0.5, 5500, 320, False, True, True),
 ("boss_spide_blue", "Frostfang Broodmother", "Her brood skitters ahead; she follows, freezing the road behind her.", 12, 40, 0.7, 1.1, 0.9, 3800, 240, True, False, True),
 ("boss_spide_red", "Emberfang Broodmother", "Every step scorches the grass. Every bite scorches more.", 12, 45, 0.7, 1.1, 0.9, 4200, 260, True, False, True),
 ("boss_the_dead", "Grave Lord", "He has been dead for centuries and is in no hurry at all.", 15, 50, 0.7, 1.8, 0.5, 6500, 330, True, False, True),
 ("boss_bandit_with_mace", "Bandit Warlord", "Every bandit in the land answers to him, and his mace answers to no one.", 12, 55, 0.7, 1.4, 0.7, 4800, 280, True, False, True),
 ("boss_spide_yellow", "Dunefang Broodmother", "Fast for her size, and her size is enormous.", 12, 38, 0.7, 1.0, 1.0, 3600, 230, True, False, True),
]

def main():
    out = []
    for (kind, name, desc, heart, dmg, reach, aspd, speed, hp, coin, inf, air, boss) in ROWS:
        out.append({
            "eEnemy": kind, "strName": name, "strContent": desc, "iHeart": heart,
            "iConfig_Damage": dmg, "fConfig_RangeToAttack": reach, "fConfig_AttackSpeed": aspd,
            "fConfig_MoveSpeed": speed, "iConfig_BaseHp": hp, "iConfigCoin": coin,
            "bIsInfantry": inf, "bIsAirForece": air, "bIsBoss": boss,
        })
    path = pathlib.Path(__file__).resolve().parents[2] / "content" / "data" / "enemies.json"
    path.write_text("[\n" + ",\n".join("  " + json.dumps(r, ensure_ascii=False) for r in out) + "\n]\n")
    print(f"{len(out)} enemy records -> {path}")

if __name__ == "__main__":
    main()
