"""Authoring sheet of the upgrade tree. Run to rewrite content/data/upgrades.json (one record per upgrade, in order)."""
import json, pathlib

# id, up/down, name, description, percent, base value, unit, star colour, star price
ROWS = [
 ("Skill_MoreRangeForFireFromSky", "up", "Wider Firestorm", "Fire from the sky and mines scorch a wider circle.", 30, 2, "%", "white", 2),
 ("Skill_MoreRangeForMineOnRoad", "up", "Bigger Mines", "Mines on the road are packed with extra powder.", 30, 2, "%", "white", 2),
 ("Skill_MoreTimeForFreeze", "up", "Deep Frost", "Frozen enemies stay frozen half as long again.", 50, 4, "%", "white", 2),
 ("Reinforcement_2To3Man", "up", "Third Guardian", "Every guardian call drops three soldiers instead of two.", 0, 0, "", "blue", 3),
 ("Reinforcement_MoreTimelife30Percent", "up", "Long Watch", "Guardian soldiers stay on the field 30% longer.", 30, 0, "%", "white", 2),
 ("Reinforcement_MoreTimelife50Percent", "up", "Longer Watch", "Guardian soldiers stay on the field another 50% longer.", 50, 0, "%", "blue", 3),
 ("Reinforcement_MoreHp", "up", "Thick Armour", "Guardian soldiers take 30% more punishment.", 30, 0, "%", "white", 3),
 ("Enemy_ReduceMovementSpeedAll", "down", "Muddy Roads", "Every enemy slogs along 10% slower.", 10, 0, "%", "yellow", 4),
 ("Enemy_ReduceMovementSpeed_Airforce", "down", "Headwind", "Flying enemies fight a headwind: 15% slower.", 15, 0, "%", "blue", 3),
 ("Enemy_ReduceMovementSpeed_Infantry", "down", "Caltrops", "Walking enemies pick their way 15% slower.", 15, 0, "%", "blue", 3),
 ("Enemy_ReduceDamage", "down", "Blunted Blades", "Enemies hit your soldiers 20% softer.", 20, 0, "%", "blue", 3),
 ("Boss_ReduceMovementSpeed", "down", "Heavy Crown", "Bosses drag their feet: 20% slower.", 20, 0, "%", "yellow", 4),
 ("TowerArcher_MoreDamage", "up", "Barbed Arrows", "Archer towers hit 15% harder.", 15, 0, "%", "white", 1),
 ("TowerArcher_MoreRange", "up", "Longbows", "Archer towers reach 10% farther.", 10, 0, "%", "white", 1),
 ("TowerArcher_ReducePriceToBuild", "down", "Cheap Timber", "Archer towers cost 10% less to build.", 10, 0, "%", "white", 1),
 ("TowerThunder_MoreDamage", "up", "Storm Coils", "Thunder towers strike 15% harder.", 15, 0, "%", "yellow", 3),
 ("TowerThunder_MoreRange", "up", "Tall Rods", "Thunder towers reach 10% farther.", 10, 0, "%", "yellow", 3),
 ("TowerThunder_ReducePriceToBuild", "down", "Copper Deal", "Thunder towers cost 10% less to build.", 10, 0, "%", "yellow", 2),
 ("TowerGunmen_MoreDamage", "up", "Heavy Shot", "Gunner towers hit 15% harder.", 15, 0, "%", "blue", 2),
 ("TowerGunmen_MoreRange", "up", "Rifled Barrels", "Gunner towers reach 10% farther.", 10, 0, "%", "blue", 2),
 ("TowerGunmen_ReducePriceToBuild", "down", "Surplus Muskets", "Gunner towers cost 10% less to build.", 10, 0, "%", "blue", 1),
 ("TowerMagic_MoreDamage", "up", "Arcane Focus", "Magic towers blast 15% harder.", 15, 0, "%", "white", 2),
 ("TowerMagic_MoreRange", "up", "Far Sight", "Magic towers reach 10% farther.", 10, 0, "%", "white", 2),
 ("TowerMagic_ReducePriceToBuild", "down", "Apprentice Labour", "Magic towers cost 10% less to build.", 10, 0, "%", "white", 1),
 ("TowerPoison_MoreDamage", "up", "Nightshade", "Poison towers brew a 15% nastier flask.", 15, 0, "%", "blue", 2),
 ("TowerPoison_MoreRange", "up", "Long Toss", "Poison towers reach 10% farther.", 10, 0, "%", "blue", 2),
 ("TowerPoison_ReducePriceToBuild", "down", "Herb Garden", "Poison towers cost 10% less to build.", 10, 0, "%", "blue", 1),
 ("TowerRocketLaucher_MoreDamage", "up", "Black Powder", "Rocket launchers blast 15% harder.", 15, 0, "%", "yellow", 3),
 ("TowerRocketLaucher_MoreRange", "up", "Long Fuses", "Rocket launchers reach 10% farther.", 10, 0, "%", "yellow", 3),
 ("TowerRocketLaucher_ReducePriceToBuild", "down", "Bulk Rockets", "Rocket launchers cost 10% less to build.", 10, 0, "%", "yellow", 2),
 ("TowerCannonner_MoreDamage", "up", "Iron Balls", "Cannon towers hit 15% harder.", 15, 0, "%", "white", 2),
 ("TowerCannonner_MoreRange", "up", "Big Charges", "Cannon towers reach 10% farther.", 10, 0, "%", "white", 2),
 ("TowerCannonner_ReducePriceToBuild", "down", "Quarry Stone", "Cannon towers cost 10% less to build.", 10, 0, "%", "white", 1),
 ("Other_ReducePriceTowerToBuildForAllTower", "down", "Guild Discount", "Every tower costs another 10% less to build.", 10, 0, "%", "yellow", 5),
 ("Other_MoreAttackSpeedForAllTower", "down", "Drill Sergeant", "Every tower reloads 10% faster.", 10, 0, "%", "yellow", 5),
]

def main():
    out = [{"eUpgrade": u, "eFactorType": f, "strName": n, "strContent": c, "fValueConfig": v,
            "fValueDefaul": d, "strUnit": unit, "eStarType": star, "iStarPrice": price}
           for (u, f, n, c, v, d, unit, star, price) in ROWS]
    path = pathlib.Path(__file__).resolve().parents[2] / "content" / "data" / "upgrades.json"
    path.write_text("[\n" + ",\n".join("  " + json.dumps(r, ensure_ascii=False) for r in out) + "\n]\n")
    print(f"{len(out)} upgrade records -> {path}")

if __name__ == "__main__":
    main()
