#!/usr/bin/env python3
"""Writes the repetitive content tables of the game.

    python3 tools/content/generate.py [OUT]

Reads the hand-edited files (the fighter bodies in bodies.json, among others) from the game's content folder and
writes the generated tables into OUT, by default that same folder. CI regenerates into a temporary folder and fails
on any difference, so change the numbers here, regenerate, then run the balance tests. Standard library only.
"""
import colorsys
import json
import os
import sys

CONTENT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "src", "Brenmor.Game", "Content"))
if len(sys.argv) > 2 or (len(sys.argv) == 2 and sys.argv[1].startswith("-")):
    sys.exit(__doc__.strip().splitlines()[2].strip())
OUT = sys.argv[1] if len(sys.argv) == 2 else CONTENT


def dump(value, indent=0):
    """JSON with small records and number lists kept on one line."""
    pad = "  " * indent
    inner = "  " * (indent + 1)
    flat = lambda v: not isinstance(v, (dict, list)) or (isinstance(v, list) and all(not isinstance(x, (dict, list)) for x in v) and len(v) <= 3)
    if isinstance(value, dict):
        if all(flat(v) for v in value.values()) and len(json.dumps(value)) <= 110:
            return json.dumps(value, ensure_ascii=False)
        parts = [f"{inner}{json.dumps(k)}: {dump(v, indent + 1)}" for k, v in value.items()]
        return "{\n" + ",\n".join(parts) + "\n" + pad + "}"
    if isinstance(value, list):
        if all(not isinstance(v, (dict, list)) for v in value) and len(json.dumps(value)) <= 110:
            return json.dumps(value, ensure_ascii=False)
        if all(isinstance(v, list) and flat(v) for v in value) and len(json.dumps(value)) <= 110:
            return json.dumps(value)
        return "[\n" + ",\n".join(inner + dump(v, indent + 1) for v in value) + "\n" + pad + "]"
    return json.dumps(value, ensure_ascii=False)


def write(name, data):
    os.makedirs(OUT, exist_ok=True)
    with open(os.path.join(OUT, name), "w", encoding="utf-8") as f:
        f.write(dump(data) + "\n")


def hex_color(h, s, v):
    r, g, b = colorsys.hsv_to_rgb(h % 1.0, s, v)
    return "#%02X%02X%02X" % (round(r * 255), round(g * 255), round(b * 255))


# The bodies are edited by hand; the campaign and dungeon units scale their numbers.
with open(os.path.join(CONTENT, "bodies.json"), encoding="utf-8") as f:
    BODIES = json.load(f)["bodies"]

# ---- campaign ------------------------------------------------------------------------------------------
TIMELINES = [("Dawnlands", ""), ("Ember Coast", "Ember"), ("Frostreach", "Frost"), ("Sunspire", "Sun"),
             ("Mistvale", "Mist"), ("Oakhollow", "Oak"), ("Stormhold", "Storm"), ("Ashen Plains", "Ash"),
             ("Tidewater", "Tide"), ("Goldleaf", "Gold"), ("Shadowfen", "Shade"), ("Crystal Peaks", "Crystal"),
             ("Thornmarch", "Thorn"), ("Starfall", "Comet")]
AGES = [
    ("stone", "Stone Age", "Clubs, slings and sheer stubbornness hold the caves.",
     ["Club Runner", "Sling Hurler", "Boulder Brute"], "medium-archer"),
    ("bronze", "Bronze Age", "Polished shields and the first bows guard the river towns.",
     ["Spear Guard", "Bow Scout", "Bronze Bull"], "medium-archer"),
    ("iron", "Iron Age", "Forges burn day and night to arm the walled keeps.",
     ["Sword Sergeant", "Crossbow Keeper", "Iron Ram"], "medium-archer"),
    ("powder", "Powder Age", "Smoke and thunder: the first guns change every battle.",
     ["Pike Grenadier", "Musket Ranger", "Cannon Wagon"], "medium-overshot"),
    ("steam", "Steam Age", "Pistons hiss as the great works march to war.",
     ["Wrench Trooper", "Rivet Gunner", "Boiler Walker"], "medium-overshot"),
    ("star", "Star Age", "Light-blades and hover frames defend the last frontier.",
     ["Plasma Blade", "Ray Sniper", "Titan Frame"], "medium-overshot"),
]
SLOTS = ["small", "medium", "large"]
# Food prices of the dungeons and the live event, which keep the old three-step prices.
FOOD = {"small": 4, "medium": 7, "large": 12}

# The campaign's units as the game shows them (health, damage per blow, and any override of the body). The formulas
# show an age's units at 3^age times their authored numbers, so the authored numbers are these over 3^age. Enemies of
# battle n are age n - 1's units at 0.74-1.0 (the player's age) x 0.9 of these, so a battle is only as hard as the
# units of its age are against the player's: strength grows slowly with the age, and the later ages, whose enemies
# get closer to full strength, are the harder ones.
# - The small unit is every age's first, with blows from 16 to 28 over the first four ages; the spear guard of the
#   second trades damage for health, so as the second battle's enemy it holds fighters up without breaking the line.
#   In the last two ages it hits twice as hard for half the health, so it alone takes the sixth battle's castle of
#   109350 in under three minutes (those ages cannot pay for their other units before the age ends) while the early
#   battles still cost it fights.
# - The medium unit is the ranged one. Slings, bows and the muskets of the fourth age shoot from the small's reach.
#   The crossbow, rivet gun and ray rifle are marksmen: they reach across the whole lane, so they stay by their
#   castle and shoot whatever comes, the castle when nothing does, with a slow reload. As enemies they open battles
#   3, 5 and 6 with one shot at the castle before its first defender is out; the rivet gunner's shot fells the
#   castle of the fourth age unless it was raised.
# - The large unit is the upgrade of every age: heavy blows with a splash, and the health of two small units, so an
#   enemy large is no wall.
MARKSMAN = {"attackRange": 15, "attackDuration": 4.0}
UNITS = [
    [(120, 16), (80, 20), (240, 70)],
    [(150, 16), (80, 26), (240, 80)],
    [(120, 24), (90, 16, MARKSMAN), (240, 84)],
    [(120, 28), (155, 54), (240, 88)],
    [(60, 46), (80, 70, MARKSMAN), (240, 92)],
    [(65, 44), (100, 50, MARKSMAN), (240, 96)],
]
UNIT_BODIES = ["small-melee", None, "large-heavy"]  # the medium body is the age's own
# One food price for the three cards of an age: food comes one at a time and the automatic player calls the dearest
# card the food pays for, so it can only ever call cards at the lowest price on the bar. The last two ages are
# cheaper, so their small unit fills the sixth battle.
CAMPAIGN_FOOD = [(4, 4, 4), (4, 4, 4), (4, 4, 4), (4, 4, 4), (3, 3, 3), (3, 3, 3)]
# Each evolve is paid by the win of battle 6, the battle an age ends on, with little of it forfeited.
EVOLVE = [7500000, 7750000, 8000000, 8250000, 8500000]


def small_factor(age):
    """What the bodies' health and damage are multiplied by for an age's small unit; dungeon foes met by that age's
    units take the same, so the blows needed either way stay those of the bodies."""
    b = BODIES["small-melee"]
    hp, dmg = UNITS[age][0][:2]
    return hp / b["healthPoint"] / 3 ** age, dmg / b["damage"] / 3 ** age


def age_stats(body, age, growth=1.0):
    """Authored health and damage of a dungeon foe of a bracket met by that age's units."""
    b = BODIES[body]
    hf, df = small_factor(age)
    return {"healthPoint": round(b["healthPoint"] * growth * hf, 4), "damage": round(b["damage"] * growth * df, 4)}


def age_entry(t, a, prefix, timeline_name):
    key, name, desc, units, medium_body = AGES[a]
    hue = (t * 0.071) % 1.0
    return {
        "name": name,
        "description": f"{timeline_name}: {desc}",
        "icon": f"age-{key}",
        "playerUnitColor": hex_color(0.58 + hue * 0.2, 0.25 + 0.05 * a, 1.0),
        "enemyUnitColor": hex_color(0.02 + hue * 0.1, 0.3 + 0.05 * a, 1.0),
        "environment": f"env-{key}",
        "castleIngame": f"castle-{key}",
        "castle": f"castle-{key}-preview",
        "music": f"music-{key}",
        "dungeonFoodPrices": [FOOD["small"], FOOD["medium"], FOOD["large"]],
        "units": [unit_entry((prefix + " " + units[i]).strip(), f"{key}-{SLOTS[i]}", UNIT_BODIES[i] or medium_body, a, i)
                  for i in range(3)],
    }


def unit_entry(name, look, body, age, slot):
    hp, dmg, *extra = UNITS[age][slot]
    return {"name": name, "look": look, "body": body, "healthPoint": round(hp / 3 ** age, 4),
            "damage": round(dmg / 3 ** age, 4), **(extra[0] if extra else {})}


write("campaign.json", {
    "_comment": "14 timelines of 6 ages of 3 units, the same numbers in every timeline (the formulas add 2 % per "
                "timeline). Units carry their own health and damage: the game shows them at 3^age times these, so "
                "a small unit hits for 16 to 28 in the first four ages and about 45, for half the health, in the "
                "last two; the ranged units of the third, fifth and sixth ages are marksmen that reach across the "
                "lane with a slow reload; the large unit is each age's upgrade. The three cards of an age cost the "
                "same food, 4 (3 in the last two ages), and a battle starts 3 food short of the first card, so the "
                "first unit comes after 15 s at level 0. Every age ends on battle 6, whose win (about 10 million "
                "coins, mostly castle hits at 450 x 6^5) pays the evolve.",
    "timelines": [{"name": tn, "ages": [age_entry(t, a, prefix, tn) for a in range(6)]}
                  for t, (tn, prefix) in enumerate(TIMELINES)],
    "foodPrices": [dict(zip(SLOTS, prices)) for prices in CAMPAIGN_FOOD],
    "evolveCosts": [{"cost": c, "reward": 0} for c in EVOLVE],
})

# ---- scenarios -----------------------------------------------------------------------------------------
def seq(t, n, cd):
    return {"type": t, "amount": n, "cooldown": cd}


def timed(spawns):
    """A campaign scenario from (second, order) spawns, the first at its second: one pass, no restart (a field full of
    enemies does not call the next pass), so a battle that outlasts its scenario is won by whoever is left."""
    spawns = sorted(spawns)
    sequences = [seq(order, 1, round(next_at - at, 2))
                 for (at, order), (next_at, _) in zip(spawns, spawns[1:] + [(spawns[-1][0] + 1, None)])]
    return {"spawnTime": spawns[0][0], "loopCooldownTime": 600, "cycles": 1, "cycleSpeedUp": 0.5,
            "waves": [{"sequences": sequences}]}


def burst(at, orders, gap=0.6):
    return [(at + i * gap, order) for i, order in enumerate(orders)]


S, M, L = "Small", "Medium", "Large"
campaign_scenarios = [
    # Battles 1 and 4: small units one at a time from 14 s, so a fresh player's first unit (15 s) meets the first of
    # them mid-lane, away from a castle of 2 health; later ones keep it fighting on the way.
    timed([(14, S), (24, S), (34, S), (44, S), (54, S), (64, S), (74, M), (86, S), (98, S)]),
    # Battles 2 and 5: a ranged unit first (the rivet gunner's shot in battle 5), a stream of small units and a rush
    # of three at 56 s.
    timed([(1.5, M), (12, S), (18, S), (30, S), (36, S), (46, S)] + burst(56, [S, S, S])
          + [(60, S), (68, S), (80, S), (92, S), (104, S), (116, S), (128, S)]),
    # Battles 3 and 6: the same with the crossbow and the ray rifle first, and a rush of three small units and a
    # large one at 52 s.
    timed([(1.5, M), (8, S), (14, S), (18, S), (28, S), (38, S)] + burst(52, [S, S, S, L])
          + [(66, S), (78, S), (90, S), (102, S), (114, S)]),
]


def zombie_stage(s):
    waves = [{"sequences": [seq("Small", 6 + 2 * s, round(max(1.5, 3.5 - 0.2 * s), 2))]}]
    if s >= 3:
        waves.append({"sequences": [seq("Medium", s, 2.5), seq("Small", 2 + s, 2.0)]})
    if s >= 6:
        waves.append({"sequences": [seq("Large", s - 4, 6.0), seq("Medium", s - 2, 2.0)]})
    return {"spawnTime": 5, "loopCooldownTime": 0, "cycles": 1, "cycleSpeedUp": 0.5, "waves": waves}


write("scenarios.json", {
    "_comment": "Campaign scenarios 0, 1, 2 serve battles 1 and 4, 2 and 5, 3 and 6, each one pass of single spawns "
                "(one sequence a spawn, its cooldown the wait to the next) with no restart. Battles 1 and 4 open with "
                "a small unit at 14 s, which a fresh player's first unit meets mid-lane; the others open with a "
                "ranged unit, whose marksmen in battles 3, 5 and 6 shoot the castle once before its first defender "
                "is out. Rushes at 52-56 s test the army; a castle that holds through one is won back once the pass "
                "is spent. Zombie stages grow by two walkers per stage, add runners from stage 3 and brutes from stage "
                "6; kinds index each bracket's enemy units.",
    "campaign": campaign_scenarios,
    "zombieRush": [zombie_stage(s) for s in range(10)],
})

# ---- dungeons ------------------------------------------------------------------------------------------
Z_NAMES = [("Shambler", "Scrambler", "Hulk"), ("Rotter", "Sprinter", "Bloater"), ("Moaner", "Dasher", "Crusher"),
           ("Groaner", "Lurcher", "Smasher"), ("Dredger", "Skitter", "Mauler"), ("Husk", "Scuttler", "Breaker"),
           ("Wretch", "Darter", "Colossus"), ("Ghoul", "Leaper", "Behemoth"), ("Revenant", "Streaker", "Juggernaut"),
           ("Dread", "Blur", "Titan")]


def zombie_units(level):
    f = 1.25 ** level
    out = []
    for i, body in enumerate(["zombie-walker", "zombie-runner", "zombie-brute"]):
        b = BODIES[body]
        # Each level is fought with its bracket's age, so the zombies take that age's factor on top of their growth.
        age = min(level, 5)
        stats = age_stats(body, age, f)
        out.append({"name": f"{Z_NAMES[level][i]}", "look": f"zombie-{SLOTS[i]}", "body": body, **stats})
    return out


def boss(level):
    return {"name": BOSSES[level], "look": f"boss-{level}", "body": "dungeon-boss", **age_stats("dungeon-boss", level)}


BOSSES = ["Mossback Golem", "Cinder Ogre", "Glacier Troll", "Sandstorm Djinn", "Clockwork Colossus", "Void Warden"]
DROPS = [[0.70, 0.20, 0.08, 0.02, 0.00], [0.62, 0.22, 0.11, 0.04, 0.01], [0.55, 0.24, 0.14, 0.05, 0.02],
         [0.48, 0.25, 0.17, 0.07, 0.03], [0.42, 0.26, 0.19, 0.09, 0.04], [0.36, 0.27, 0.21, 0.11, 0.05]]

write("dungeons.json", {
    "_comment": "Zombie-rush units are used as written: own units take their age's stats unscaled "
                "with only card boosts, at 1 food per second, so zombies grow a modest 1.25x per level. Each "
                "bracket's zombies and boss take the campaign factor of its player age (its small unit over the "
                "small body), so they take and deal the same number of hits as against full bodies. The own castle has 1 health in "
                "dungeons: a zombie at the walls ends the run (in a few hits on level 0). Boss stats grow by "
                "1.2^level x 1.5^stage on the 600 hp body; drop rates improve per level and each row adds up to 1.",
    "zombieRush": {
        "environment": "env-zombie",
        "brackets": [{"playerAge": f"t0/a{min(level, 5)}", "enemyUnits": zombie_units(level)} for level in range(10)],
    },
    "bossDungeon": {
        "brackets": [{"playerAge": f"t0/a{level}", "bosses": [boss(level)]} for level in range(6)],
        "dropRates": [dict(zip(["common", "uncommon", "rare", "epic", "legendary"], row)) for row in DROPS],
    },
})

# ---- event ---------------------------------------------------------------------------------------------
EVENT_AGES = [("camp", "Harvest Camp", "Scarecrows and pitchforks guard the first fields.",
               ["Field Hand", "Seed Slinger", "Haywain Hauler"], "medium-archer"),
              ("lantern", "Lantern Town", "Paper lights and fireworks drive back the gloom.",
               ["Lamp Watcher", "Rocket Tosser", "Drum Bearer"], "medium-archer"),
              ("harbor", "Sky Harbor", "Kites and sail-ships hold the cloud docks.",
               ["Deck Brawler", "Harpoon Gunner", "Anchor Golem"], "medium-overshot")]


def event_age(a):
    key, name, desc, units, medium = EVENT_AGES[a]
    return {
        "name": name, "description": desc, "icon": f"age-{key}",
        "playerUnitColor": hex_color(0.12 + 0.05 * a, 0.3, 1.0), "enemyUnitColor": hex_color(0.78, 0.3, 1.0),
        "environment": f"env-{key}", "castleIngame": f"castle-{key}", "castle": f"castle-{key}-preview",
        "music": f"music-{key}", "dungeonFoodPrices": [4, 7, 12],
        "units": [{"name": units[i], "look": f"{key}-{SLOTS[i]}", "body": ["small-melee", medium, "large-heavy"][i]}
                  for i in range(3)],
    }


gems = [1000, 800, 650, 550, 480, 420, 380, 340, 300, 270, 250, 230, 210, 190, 175, 160, 150, 140, 130, 120,
        110, 100, 95, 90, 85, 70, 50, 35, 20]
rank_x = [150, 180, 210, 240, 270, 300, 320, 340, 360, 380, 400, 400, 380, 360, 340, 320, 300, 280, 260, 240]
rank_y = [60 + 12 * i for i in range(20)]
drain_x = [400 + 60 * i for i in range(20)]
drain_y = [200 + 40 * i for i in range(20)]
NICKS = ["MossyKnight", "PixelBaron", "QuietStorm", "LuckyBeetle", "IronTeapot", "SirNapsalot", "CrimsonOwl",
         "TinyTitan", "FrostByte", "NoodleRider", "CaptainCrumb", "VelvetHammer", "GrumpyGoose", "StarPickle",
         "SilentRook", "BubbleWarlord", "MapleMarauder", "DuskRunner", "ToastGeneral", "WobblyWizard",
         "CopperFox", "MidnightMole", "JollyCatapult", "RustyLantern", "ZephyrZed", "PebbleQueen", "OtterLord",
         "GingerGriffin", "SneakySpoon", "HollowDrum", "PlumTyrant", "AmberHawk", "SoggyDragon", "ThunderSnail",
         "MarbleMonk", "CloudPirate", "SaltyKraken", "BriskBadger", "LemonLancer", "CosmicCarrot"]

write("event.json", {
    "_comment": "The live event: three ages with their own units (own stats scale by 3^event age), prices matching "
                "the campaign's, and a 300000-health world boss. Gem rewards fall from 1000 for first place to 20 for "
                "places 2001-5998. Rank gains over 20 battles add up to 6030, so a player who plays every battle "
                "reaches the top; the idle drop grows with progress. Rival drain grows from 400 to 1540 per refresh, "
                "leaving most of the boss to the players. Quests: unlock a unit slot (1 or 2) in an event age, or win "
                "an event battle by number; a quest's index is its progress slot.",
    "name": "Ember Festival",
    "ages": [event_age(a) for a in range(3)],
    "boss": {"name": "Gloomhorn", "look": "boss-event", "body": "event-boss"},
    "foodPrices": [dict(FOOD) for _ in range(3)],
    "leaderboard": {
        "gemRewards": gems,
        "rankUpgrade": [[x, y] for x, y in zip(rank_x, rank_y)],
        "healthBossUpgrade": [[x, y] for x, y in zip(drain_x, drain_y)],
        "nicknames": NICKS,
    },
    "quests": [
        {"kind": "UnlockUnit", "name": "Unlock", "gems": 50, "target": 1, "unitIndex": 1, "age": 0},
        {"kind": "UnlockUnit", "name": "Unlock", "gems": 80, "target": 1, "unitIndex": 2, "age": 0},
        {"kind": "WinBattle", "name": "Win battle", "gems": 100, "target": 1, "targetBattle": 3},
    ],
})

# ---- cards ---------------------------------------------------------------------------------------------
CARDS = [
    ("Whetstone", "Common", [("UnitDamageMultiplier", "Common")], "A sharper edge for every blade."),
    ("Padded Vest", "Common", [("UnitHealthMultiplier", "Common")], "Thick cloth that softens the blows."),
    ("Mortar Bucket", "Common", [("StrongholdHealth", "Common")], "Patch the walls between waves."),
    ("Farmhand", "Common", [("FoodProduction", "Common")], "An extra pair of hands in the kitchen."),
    ("Coin Pouch", "Common", [("GoldGainedMultiplier", "Common")], "Nothing rattles loose on the way home."),
    ("Keen Eye", "Common", [("CriticalChance", "Common")], "Spot the gap in the armour."),
    ("Sturdy Boots", "Common", [("MovementSpeed", "Common")], "Reach the front a little sooner."),
    ("Quick Hands", "Common", [("AttackSpeed", "Common")], "Less waiting between swings."),
    ("War Drum", "Rare", [("UnitDamageMultiplier", "Rare"), ("AttackSpeed", "Common")], "Every beat pushes the line forward."),
    ("Stone Skin", "Rare", [("UnitHealthMultiplier", "Rare")], "An old charm that hardens the body."),
    ("Watchtower", "Rare", [("StrongholdHealth", "Rare"), ("BlockChance", "Common")], "See them coming, meet them at the gate."),
    ("Field Kitchen", "Rare", [("FoodProduction", "Rare")], "Warm meals, faster armies."),
    ("Treasure Map", "Rare", [("ExtraGoldChance", "Rare")], "X marks a little extra."),
    ("Ration Sack", "Rare", [("FoodOnDeathChance", "Rare")], "The fallen leave supplies behind."),
    ("Heavy Blow", "Rare", [("CriticalDamage", "Rare")], "When it lands, it lands hard."),
    ("Battle Banner", "Epic", [("UnitDamageMultiplier", "Epic"), ("UnitHealthMultiplier", "Common")], "Raised high, it steadies every arm."),
    ("Iron Bulwark", "Epic", [("StrongholdHealth", "Epic"), ("BlockChance", "Rare")], "Walls that laugh at rams."),
    ("Merchant Guild", "Epic", [("GoldGainedMultiplier", "Epic")], "Friends in counting houses."),
    ("Vampire Fang", "Epic", [("LifeSteal", "Epic")], "Strike and be restored."),
    ("Lucky Clover", "Epic", [("AdsBoostMultiplier", "Epic"), ("ExtraGoldChance", "Common")], "Fortune favours the patient."),
    ("Dragon Heart", "Legendary", [("UnitDamageMultiplier", "Legendary"), ("UnitHealthMultiplier", "Rare")], "A flame that never goes out."),
    ("Golden Granary", "Legendary", [("FoodProduction", "Legendary"), ("FoodOnDeathChance", "Common")], "Never a hungry soldier again."),
    ("Crown of Ages", "Legendary", [("GoldGainedMultiplier", "Legendary"), ("CriticalChance", "Rare")], "Worn by every ruler of every era."),
    ("Storm Caller", "Legendary", [("AttackSpeed", "Legendary"), ("MovementSpeed", "Rare")], "The wind itself charges with you."),
]
STATS = ["UnitDamageMultiplier", "UnitHealthMultiplier", "StrongholdHealth", "FoodProduction", "GoldGainedMultiplier",
         "CriticalChance", "CriticalDamage", "BlockChance", "ExtraGoldChance", "FoodOnDeathChance",
         "AdsBoostMultiplier", "AttackSpeed", "MovementSpeed", "LifeSteal"]
STEP = {"common": 0.01, "rare": 0.02, "epic": 0.04, "legendary": 0.08}

write("cards.json", {
    "_comment": "Card ids are list indices. A card stat's factor at level L is 1 + p x (L + 1), p 0.01, 0.02, 0.04 and "
                "0.08 for common, rare, epic and legendary lists (a legendary stat at the top level gives 2.6x). No "
                "uncommon cards: draws never give one. Summon rates start at 70/25/4.5/0.5 percent and improve over "
                "eight levels; every row adds up to 1. Pieces per level grow from 2 to 100.",
    "cards": [{"name": n, "description": d, "icon": "card-" + n.lower().replace(" ", "-"), "rarity": r,
               "stats": [{"stat": s, "rarity": sr} for s, sr in st]} for n, r, st, d in CARDS],
    "upgradeCounts": [2, 3, 4, 6, 8, 10, 12, 15, 20, 25, 30, 35, 40, 50, 60, 70, 80, 90, 100],
    "summonRates": [
        {"count": 10, "common": 0.70, "rare": 0.25, "epic": 0.045, "legendary": 0.005},
        {"count": 20, "common": 0.66, "rare": 0.27, "epic": 0.06, "legendary": 0.01},
        {"count": 40, "common": 0.62, "rare": 0.29, "epic": 0.075, "legendary": 0.015},
        {"count": 60, "common": 0.58, "rare": 0.31, "epic": 0.09, "legendary": 0.02},
        {"count": 100, "common": 0.54, "rare": 0.32, "epic": 0.11, "legendary": 0.03},
        {"count": 150, "common": 0.50, "rare": 0.33, "epic": 0.13, "legendary": 0.04},
        {"count": 250, "common": 0.46, "rare": 0.34, "epic": 0.15, "legendary": 0.05},
        {"count": 0, "common": 0.42, "rare": 0.35, "epic": 0.17, "legendary": 0.06},
    ],
    "statBoost": [dict([("stat", s)] + [(k, [round(1 + p * (lv + 1), 3) for lv in range(20)]) for k, p in STEP.items()])
                  for s in STATS],
    "shownRates": {"common": 70, "uncommon": 0, "rare": 25, "epic": 4.5, "legendary": 0.5},
})

# ---- equipment -----------------------------------------------------------------------------------------
RARITIES = ["Common", "Uncommon", "Rare", "Epic", "Legendary"]
# Slot: (main stat, which must be the slot's own, passive stat, names by rarity).
SLOT_ITEMS = {
    "Armor": ("HealthPoint", "UnitHealthMultiplier", ["Quilted Coat", "Ring Mail", "Scale Hauberk", "Knight Plate", "Aegis of Dawn"]),
    "Weapon": ("AttackDamage", "UnitDamageMultiplier", ["Oak Cudgel", "Iron Falchion", "Runed Axe", "Thunder Maul", "Sunforged Blade"]),
    "Ring": ("AttackDamage", "CriticalChance", ["Copper Band", "Silver Loop", "Garnet Ring", "Moonstone Ring", "Ring of Echoes"]),
    "Helmet": ("AttackDamage", "StrongholdHealth", ["Leather Cap", "Nasal Helm", "Horned Helm", "Crested Helm", "Crown of Embers"]),
    "Neck": ("HealthPoint", "CriticalDamage", ["Bone Charm", "Jade Pendant", "Amber Torc", "Sapphire Amulet", "Heart of the Storm"]),
    "Belt": ("HealthPoint", "AttackSpeed", ["Rope Sash", "Studded Belt", "Ranger Girdle", "Champion Belt", "Girdle of Giants"]),
}
items = []
for slot, (main, passive, names) in SLOT_ITEMS.items():
    for r, name in enumerate(names):
        items.append({"name": name, "rarity": RARITIES[r], "icon": "eq-" + name.lower().replace(" ", "-"), "slot": slot,
                      "statBoost": main, "passive": {"stat": passive, "baseValue": round(0.02 * (r + 1), 2)}})

write("equipment.json", {
    "_comment": "Item ids are list indices; item 0 (a common armour) is the drop that stands in when no item of the "
                "drawn rarity fits an unlocked slot. One item per slot and rarity; each item's main stat is its slot's "
                "(damage for weapon, helmet and ring, health for armour, neck and belt); the passive bonus is 2 percent "
                "per rarity step. Ten levels; the top row's pieces are never read.",
    "items": items,
    "upgrades": [{"statValue": round(0.075 * (i + 1), 3), "piece": p} for i, p in enumerate([2, 3, 4, 5, 6, 8, 10, 12, 15, 0])],
})

# ---- heroes and skills ---------------------------------------------------------------------------------
write("heroes.json", {
    "_comment": "Hero 0 uses the campaign formulas on a 120 hp / 14 dmg body (4x a small unit's health x damage) and "
                "strikes every enemy near it every 12 s.",
    "heroes": [{"name": "Warden Brann", "unit": {"name": "Warden Brann", "look": "hero-warden", "body": "hero-warden"},
                "iconThumbnail": "hero-warden-thumb", "iconSkill": "skill-ground-slam",
                "descriptionSkillHero": "Slams the ground, dealing {0} damage to every enemy nearby."}],
})

write("skills.json", {
    "_comment": "The five active skills in their fixed order. Row L + 1 of the piece table gives the pieces to leave "
                "level L, so row 0 is never read; pieces grow from 2 to 60.",
    "activeSkills": [
        {"skill": "Meteorite", "name": "Meteor Rain", "description": "Calls burning rocks down on the enemy line.",
         "icon": "skill-meteor", "effect": "fx-meteor", "effectText": "Each meteor deals {0}x damage."},
        {"skill": "Freeze", "name": "Deep Freeze", "description": "Locks every enemy in ice.",
         "icon": "skill-freeze", "effect": "fx-freeze", "effectText": "Freezes enemies for {0} s."},
        {"skill": "Stronger", "name": "Battle Cry", "description": "Your army hits harder.",
         "icon": "skill-stronger", "effect": "fx-stronger", "effectText": "Units deal {0}x damage."},
        {"skill": "SpeedUp", "name": "Quickstep", "description": "Your army attacks faster.",
         "icon": "skill-speed", "effect": "fx-speed", "effectText": "Units attack {0}x faster."},
        {"skill": "GodShield", "name": "Sacred Ward", "description": "A shield no blow can pass.",
         "icon": "skill-shield", "effect": "fx-shield", "effectText": "Units are shielded for {0} s."},
    ],
    "upgradeCounts": [0, 2, 3, 4, 5, 6, 8, 10, 12, 14, 16, 18, 20, 25, 30, 35, 40, 45, 50, 60],
})
