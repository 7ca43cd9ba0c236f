using Vanguard.Game.Profile;

namespace Vanguard.Content.Catalogue;

/// <summary>
/// The catalogue as authored in code: the same values as assets/data/catalogue.json, used when that file is
/// missing or damaged so the game still starts with its real campaign.
/// </summary>
public static class DefaultCatalogue
{
    public const int LevelIndexCount = 6;
    public const int EnemiesOfFirstLevels = 8;

    /// <summary>A fresh catalogue with every level new and every enemy alive.</summary>
    public static GameData Create() => new()
    {
        levelObjectives_StoryOne =
        [
            "Insurgents have seized a border checkpoint and are holding the road to the valley. Move in, clear the compound and take the gate pass from their commander. Support is thirty minutes out, so you are on your own.",
            "A courier carrying launch codes was intercepted at an abandoned fuel depot. Recover the laptop from the depot office before the enemy wipes it. Watch for cameras on the perimeter fence.",
            "The warlord's men have rigged the old rail bridge with explosives. Defuse every charge before the supply convoy crosses at dawn. Expect heavy resistance near the signal tower.",
            "Intelligence places the warlord in a fortified hillside villa. Breach the compound, neutralise his guard and reach the extraction truck. This ends tonight.",
        ],
        levelHints_StoryOne =
        [
            "Clear the guard towers first; the gate pass is on the commander.",
            "Shoot the cameras before you cross the fence line.",
            "Charges blink red. Hold the action button to defuse.",
            "Use the ridge path to flank the villa's machine-gun nest.",
        ],
        levelName_StoryOne = ["Border Checkpoint", "Fuel Depot", "Rail Bridge", "Hillside Villa"],
        levelCash_StoryOne = [150, 250, 350, 450],
        levelExperience_StoryOne = [100, 150, 200, 300],
        energyCostOfLevel_StoryOne = [1, 1, 2, 2],

        levelObjectives_StoryTwo =
        [
            "A mercenary crew has seized the port's radar station on the east quay. Get through the harbour wall by the main gate or the narrow passage beside the crane, take the control room key card from the barracks and reach the truck behind the control room under the radar mast. Eight guards, no clock, and a save point just inside the gate.",
            "Mercenaries are loading stolen warheads at the container terminal tonight. Take the charges by the south fence, plant one under each of the three gantry cranes and fly out in the helicopter on the pier past the north fence. You have four minutes for all of it. Seven guards, and a save point in the middle of the yard.",
            "A captured scientist is held beyond the coded gate in the dock wall. Hack the security laptop in the tall warehouse on the east side to switch off the two cameras over the gate, work out the gate code and reach the hostage extraction point past the wall. Six guards, and three more come running if a camera sees you.",
            "The smugglers keep their shipping manifests at the crane gantry on the east quay. Collect all three, from the harbour master's office, the warehouse and the foot of the south crane, then take the truck at the south end. Go down the quay lane under the cranes, through the container yard, or climb the north crane and ride the ziplines from deck to deck. Nine guards, no clock.",
            "The mercenaries have set charges on three fuel wagons in the harbour rail yard, timed to blow in five minutes. Defuse all three, then reach the truck beyond the north gate. The laptop in the signal cabin switches off the two yard cameras; if a camera sees you, two more guards come. Eleven guards among the wagons.",
            "The smugglers run their books from the fish market on the north quay. Take both ledgers, one from the market hall and one from the cold store in its walled yard, then reach the truck in the south-east corner. The yard's coded gate gives you two tries; the gap by the quay is open but watched, and the laptop in the auction office blinds both cameras for thirty seconds. Twelve guards, two more if a camera sees you.",
        ],
        levelHints_StoryTwo =
        [
            "The passage beside the crane keeps you clear of the main gate; the key card lies in the barracks on the west side.",
            "A ladder climbs the quayside crane to a sniper rifle on its deck; the zipline between the watchtowers carries you over the north fence.",
            "After the hack the cameras stay off for twenty-five seconds: be at the gate before they wake.",
            "A sniper rifle waits on the north crane's deck; the ziplines only run south, and the south crane has a ladder back down.",
            "The wagons stop bullets: cross the tracks through the gaps between them, and hack the signal cabin first if the cameras bother you.",
            "Out of tries at the coded gate? Hack the laptop in the auction office and slip through the gap by the quay instead.",
        ],
        levelName_StoryTwo =
        [
            "Radar Station",
            "Harbour Cranes",
            "Dockside Rescue",
            "Crane Gantry",
            "Rail Yard",
            "Fish Market",
        ],
        levelCash_StoryTwo = [150, 200, 250, 300, 350, 400],
        levelExperience_StoryTwo = [100, 130, 160, 190, 220, 260],
        energyCostOfLevel_StoryTwo = [1, 1, 2, 2, 2, 2],

        levelObjectives_StoryThree =
        [
            "A chemical plant outside the capital has been taken over by a rogue militia. Shut down the pumps before the gas reaches the city. Masks on, weapons free.",
            "The militia's command post is hidden in a jungle camp. Find it, wipe out the garrison and recover their maps. The canopy hides snipers, so keep moving.",
            "Captured maps lead to a river base where the militia stores its rockets. Mine the launch pads and bring the base down. Extraction is by boat, and it will not wait.",
            "The militia general has dug in at a desert bunker with a dead man's switch. Defuse the switch, take him alive if you can and get out before the bunker collapses. This is the last job.",
        ],
        levelHints_StoryThree =
        [
            "The pump controls are on the upper walkway.",
            "Snipers give away their position with a glint.",
            "Land mines are buried along the river path.",
            "The switch is behind the general's desk.",
        ],
        levelName_StoryThree = ["Chemical Plant", "Jungle Camp", "River Base", "Desert Bunker"],
        levelCash_StoryThree = [300, 400, 500, 600],
        levelExperience_StoryThree = [200, 260, 340, 450],
        energyCostOfLevel_StoryThree = [1, 2, 2, 3],

        gunPrice = [0, 0, 500, 800, 1200, 1600, 2200, 3000],
        currentPositionIndex = new int[LevelIndexCount],
        playerPositionIndex = 0,
        newGame = Filled(LevelIndexCount, true),
        gameSaved = new bool[LevelIndexCount],
        LevelOneEnemies = Filled(EnemiesOfFirstLevels, true),
        LevelTwoEnemies = Filled(EnemiesOfFirstLevels, true),
    };

    private static bool[] Filled(int length, bool value)
    {
        var array = new bool[length];
        Array.Fill(array, value);
        return array;
    }
}
