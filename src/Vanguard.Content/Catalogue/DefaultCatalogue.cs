/*
 * Builds a complete GameData from literals: three stories of ten levels, gun prices and the
 * starting progress. Within a story, six parallel arrays describe the levels, and the same index
 * must mean the same level in each. The progress arrays are shared by the stories and sized by
 * LevelIndexCount. Create allocates a new object with new arrays on every call, so progress
 * written into one catalogue does not reach another. CatalogueValidator.Validate checks these
 * length rules.
 */
using Vanguard.Game.Profile;

namespace Vanguard.Content.Catalogue;

/// <summary>
/// The catalogue as authored in code: the same values as assets/data/catalogue.json, used when that file is
/// missing or damaged so the game still starts with its real campaign.
/// </summary>
public static class DefaultCatalogue
{
    /// <summary>
    /// Length of currentPositionIndex, newGame and gameSaved, which have one slot per level index
    /// for the three stories together: index 4 is Pumpjack Field, Rail Yard and Avalanche Gallery
    /// alike. It does not size the story arrays, which are literals, so the two must change
    /// together. If a story gains an eleventh level while this stays 10, Validate reports each of
    /// the three arrays as having 10 entries and needing at least 11. An added level also needs an
    /// entry at the same position in all six arrays of its story.
    /// </summary>
    public const int LevelIndexCount = 10;
    /// <summary>
    /// Length of both LevelOneEnemies and LevelTwoEnemies, whose entries start as true. It is a
    /// plain array size, not worked out from the briefings, so rewording a guard count in a text
    /// does not alter it. CatalogueValidator accepts any length for these two arrays, even 0, so a
    /// changed value here raises no problem line; check the code that indexes them before lowering
    /// it. As a public constant its value is compiled into assemblies that use it, so those must be
    /// rebuilt after a change.
    /// </summary>
    public const int EnemiesOfFirstLevels = 8;

    /// <summary>A fresh catalogue with every level new and every enemy alive.</summary>
    public static GameData Create() => new()
    {
        levelObjectives_StoryOne =
        [
            "Militia gunmen have shut the desert road with a checkpoint: a wall, a wire fence and a guard hut under a watchtower. Get past it through the barrier chicane or the cut in the fence, then reach the truck at the truck stop. Four guards and no clock, so take your time.",
            "The militia holds the pumping station that feeds the export pipeline. Take the demolition charges from the supply shed by the road, plant one on the main pump inside the pump house, then leave in the truck beyond the north fence. Five guards, and the low pipeline makes good cover.",
            "The warlord's militia stores its crude in the tank farm beyond the pumping station. Take the charges by the gate and plant them on the three marked storage tanks, each at the gap in its bund wall, then leave in the truck by the control building. Seven guards, and the low bund walls are your cover.",
            "The export pipelines meet at a junction the militia has walled in. Open the sliding gate on the road or the swinging gate in the west wall, take the flow log from the valve house and the second one from the pump shelter by the east pipeline, then reach the truck in the north-west corner. Eight guards, two of them inside the yard.",
            "The militia has wired charges to three wellheads in the pumpjack field and will blow them in four minutes. You have those four minutes to defuse the charges on the pumps' east sides and reach the helicopter at the north end. Nine guards spread over open sand, and the flowlines and sheds are the only cover.",
            "The warlord flies his oil money out from a desert airstrip. Two cameras watch the apron between the hangar and the control tower, and if one sees you, three more guards come running. Take the cargo papers from the hangar and from the tower, then leave in the helicopter at the north end of the runway. Ten guards.",
            "The militia's headquarters stands on the square of a walled village, watched by two cameras. Slip in through the gate or the breach in the south wall, hack the laptop in the radio house to blind the cameras for forty seconds, and take the maps from the headquarters before they come back on. Eleven guards, three more if a camera sees you, and the truck waits outside the north gate.",
            "The refinery turns the warlord's crude into fuel for his convoys. Take the charges by the road, get in through the sliding gate or the cut near the fence's east end, and plant them on the three distillation columns under the pipe racks. Three cameras watch the plant and call three more guards, thirteen are already inside, and the truck waits by the crude tanks.",
            "The warlord has rigged the three derricks of his drilling camp to blow in six minutes rather than lose them. Get onto the drill pad through a swinging gate in its south fence or the cut in the east fence, hack the laptop in the site office to blind the cameras, defuse the charges at the derrick floors and reach the helicopter north of the pad, all inside those six minutes. Fifteen guards, and three more answer the cameras.",
            "The warlord runs his war from a command bunker in a walled compound at the heart of the oil field, and this is where it ends. Take the charges by the road, get in through the sliding main gate or the side door, hack the laptop in the bunker to blind the three cameras, and mine the generator house, the radio mast and the fuel store before you fly out from the helipad. Seventeen guards, and three more if the cameras see you.",
        ],
        levelHints_StoryOne =
        [
            "The cut in the fence by the watchtower keeps you away from the guards at the barriers.",
            "The front gate is watched; the cut in the east fence brings you in beside the pump house.",
            "Each charge goes at the gap in a tank's bund wall; the tracker counts the charges left.",
            "Press the action button at a gate to open it; the swinging gate in the west wall is the quiet way in.",
            "You have four minutes: defuse first and fight only what stands in your way.",
            "A camera sweeps from side to side: cross its view while it looks away, or shoot it out.",
            "Hack the laptop only when you are ready to run: the cameras stay off for forty seconds.",
            "The cameras cover the gate and the columns: shoot them out or time your runs between their sweeps.",
            "Six minutes for everything: the site office is just inside the west gate, so hack the laptop first.",
            "The side door in the compound wall is quieter than the main gate; the bunker's laptop keeps the cameras off for forty-five seconds.",
        ],
        levelName_StoryOne =
        [
            "Roadside Checkpoint",
            "Pumping Station",
            "Tank Farm",
            "Pipeline Junction",
            "Pumpjack Field",
            "Desert Airstrip",
            "Walled Village",
            "Refinery",
            "Derrick Camp",
            "Command Bunker",
        ],
        levelCash_StoryOne = [100, 150, 200, 250, 300, 350, 400, 450, 525, 600],
        levelExperience_StoryOne = [100, 120, 160, 200, 240, 280, 320, 380, 460, 560],
        energyCostOfLevel_StoryOne = [1, 1, 1, 2, 2, 2, 2, 3, 3, 3],

        levelObjectives_StoryTwo =
        [
            "A mercenary crew has seized the port's radar station on the east quay. Get through the harbour wall by the main gate or the narrow passage beside the crane, take the control room key card from the barracks and reach the truck behind the control room under the radar mast. Eight guards, no clock, and a save point just inside the gate.",
            "Mercenaries are loading stolen warheads at the container terminal tonight. Take the charges by the south fence, plant one under each of the three gantry cranes and fly out in the helicopter on the pier past the north fence. You have four minutes for all of it. Seven guards, and a save point in the middle of the yard.",
            "A captured scientist is held beyond the coded gate in the dock wall. Hack the security laptop in the tall warehouse on the east side to switch off the two cameras over the gate, work out the gate code and reach the hostage extraction point past the wall. Six guards, and three more come running if a camera sees you.",
            "The smugglers keep their shipping manifests at the crane gantry on the east quay. Collect all three, from the harbour master's office, the warehouse and the foot of the south crane, then take the truck at the south end. Go down the quay lane under the cranes, through the container yard, or climb the north crane and ride the ziplines from deck to deck. Nine guards, no clock.",
            "The mercenaries have set charges on three fuel wagons in the harbour rail yard, timed to blow in five minutes. Defuse all three, then reach the truck beyond the north gate. The laptop in the signal cabin switches off the two yard cameras; if a camera sees you, two more guards come. Eleven guards among the wagons.",
            "The smugglers run their books from the fish market on the north quay. Take both ledgers, one from the market hall and one from the cold store in its walled yard, then reach the truck in the south-east corner. The yard's coded gate gives you two tries; the gap by the quay is open but watched, and the laptop in the auction office blinds both cameras for thirty seconds. Twelve guards, two more if a camera sees you.",
            "The mercenaries refit their gunboats in the flooded dry dock. Take the charges by the net shed and plant them on the pump in the pump house, on the dock gate at the basin's south end and on the southern crane, then fly out from the helicopter in the north-east. Go round the basin by either end, or climb the northern crane and ride the zipline. Fourteen guards, no clock.",
            "The mercenaries mean to burn the fuel jetty as they leave, and the charges go off in six minutes. Defuse the one on the storage tank in the tank farm, the one on the manifold at the jetty's root and the one on the loading arm at its head, then fly out in the helicopter on the jetty head. The laptop in the control house blinds the two cameras; if one sees you, three more guards come. Sixteen guards.",
            "The mercenaries' harbour boss hides what he has seized behind the walls of the customs house on the west quay. Take the seizure records from the customs house inside the compound and from the bonded warehouse outside it, then reach the truck beyond the north wall. The south gate's code gives one try before the codes change; the east gate swings open and the north side is open but guarded, and the guard post's laptop blinds the three cameras. Fifteen guards, three more if a camera sees you.",
            "The mercenaries' cargo ship sails with the warheads in seven minutes. Take the charges by the warehouse and plant them on the hull at the bow, amidships and the stern, then get back to the truck on the town side. The berth fence has a coded gate that allows one try before the codes change and an open gap in its north half under a camera, and the berth office's laptop blinds all three cameras. Seventeen guards, three more if a camera sees you, and gangways lead up onto the deck.",
        ],
        levelHints_StoryTwo =
        [
            "The passage beside the crane keeps you clear of the main gate; the key card lies in the barracks on the west side.",
            "A ladder climbs the quayside crane to a sniper rifle on its deck; the zipline between the watchtowers carries you over the north fence.",
            "After the hack the cameras stay off for twenty-five seconds: be at the gate before they wake.",
            "A sniper rifle waits on the north crane's deck; the ziplines only run south, and the south crane has a ladder back down.",
            "The wagons stop bullets: cross the tracks through the gaps between them, and hack the signal cabin first if the cameras bother you.",
            "Out of tries at the coded gate? Hack the laptop in the auction office and slip through the gap by the quay instead.",
            "The basin splits the yard in two: the south end is shorter to the dock gate, the north end safer for the pump house.",
            "Six minutes is tight: the tank is nearest the start, and the long jetty has little cover but the crates and the lamps.",
            "A wrong code at the south gate deals new codes and costs you time: if you are unsure, go round by the east gate.",
            "A sniper rifle lies on the ship's deck between the container stacks; from the north crane the zipline carries you down the quay.",
        ],
        levelName_StoryTwo =
        [
            "Radar Station",
            "Harbour Cranes",
            "Dockside Rescue",
            "Crane Gantry",
            "Rail Yard",
            "Fish Market",
            "Dry Dock",
            "Fuel Jetty",
            "Customs House",
            "Ship at Berth",
        ],
        levelCash_StoryTwo = [150, 200, 250, 300, 350, 400, 450, 500, 550, 600],
        levelExperience_StoryTwo = [100, 130, 160, 190, 220, 260, 300, 340, 390, 450],
        energyCostOfLevel_StoryTwo = [1, 1, 2, 2, 2, 2, 3, 3, 3, 3],

        levelObjectives_StoryThree =
        [
            "The road up to the mountain base is closed by a road block: two bunkers under searchlights and six guards. Clear it and take their truck from the depot beyond. The ditch east of the road is mined, so scout it with your binoculars first.",
            "The cable car up to the mountain base leaves from a valley station behind a wire fence. A camera over the gate calls two more guards if it sees you: crawl under the barbed wire west of the gate, or shoot the camera first. Take the cable-car log book from the control hut and fly out from the pad behind the station hall.",
            "A radar on the ridge watches the whole valley. Three cameras along its wall call reinforcements the moment they see you. Hack the laptop in the guard hut below the wall to blind them and read the gate code, then take the radar frequency codes from the control block and fly out from the ridge top.",
            "A line of three bunkers blocks the pass, with mines and barbed wire in front of it. Take the charges at the start, plant one on each bunker and drive out in the truck behind the line. You have eight minutes before the morning patrol arrives.",
            "The enemy has mined the avalanche gallery on the mountain road: when the charges go off, the slope will bury the only road to the base. Three charges are set inside the gallery. You have nine minutes to defuse all three, then fly out from the flat above. Cameras at both ends of the gallery call reinforcements.",
            "The base's aircraft fly from an airstrip on a frozen lake. Take the charges on the shore and plant one on each of the three aircraft in their shelters. A camera over the fence gate and two on the shelter row call reinforcements. You have ten minutes before the planes are fuelled.",
            "The road into the mountain runs through a tunnel whose portal is shut by a coded door under three cameras. Hack the laptop in the guard post to blind the cameras and read the code, or crawl through the culvert at the east end of the rock face, past the mines. Take the two warhead arming keys from the tunnel hall and drive out of its far mouth.",
            "The base garrison sleeps in three barracks in the pine woods behind a fence. Take the unit roster from each barracks; their doors swing or slide open with the action button. Cameras at the main gate and in the camp call reinforcements, and the cut in the west fence lies beyond a mine field. The truck waits at the north gate.",
            "Saboteurs have rigged the base's missile silo. Four charges on the silo lids go off in twelve minutes unless you defuse every one. The laptop in the guard house blinds the cameras and opens the coded blast door; the yard's north gate is the long way round, past the mines on the west flank. Fly out from the pad behind the yard.",
            "The summit command post runs the whole mountain base. Take the charges at the foot of the slope, plant them on the radio mast, the generator and the fuel store, then fly out from the summit pad. The laptop in the signals hut blinds the cameras and opens the coded door in the wall; the side gate in the east is guarded, and mines cover the eastern terrace. You have fourteen minutes.",
        ],
        levelHints_StoryThree =
        [
            "A cut in the west fence is hidden among the pines.",
            "Lie prone to crawl under the wire; a camera you have shot calls no one.",
            "The blinded cameras wake again after forty seconds: move as soon as the laptop is done.",
            "The mines lie either side of the road and move every time: scout them with your binoculars.",
            "Go in by the door in the middle of the gallery's valley side to reach the middle charge first.",
            "The control tower's ladder leads up to a sniper rifle; the wire crawl by the west fence keeps you out of the gate camera's sight.",
            "The coded door gives you three tries; every wrong guess costs one.",
            "Climb the west watch tower for a sniper rifle and a view over the camp.",
            "The blast door gives only two tries at its code: read the laptop carefully.",
            "A sniper rifle waits on the west watch tower: clear the terrace from up there before you go for the wall.",
        ],
        levelName_StoryThree = ["Valley Road Block", "Cable-Car Station", "Radar Ridge", "Bunker Line", "Avalanche Gallery", "Frozen Lake Airstrip", "Tunnel Portal", "Barracks in the Pines", "Missile Silo", "Summit Command Post"],
        levelCash_StoryThree = [200, 250, 290, 330, 370, 410, 450, 500, 550, 600],
        levelExperience_StoryThree = [150, 180, 210, 250, 290, 330, 380, 430, 490, 560],
        energyCostOfLevel_StoryThree = [1, 1, 1, 2, 2, 2, 2, 3, 3, 3],

        gunPrice = [0, 0, 600, 1000, 1600, 2400, 3400, 5000],
        currentPositionIndex = new int[LevelIndexCount],
        playerPositionIndex = 0,
        newGame = Filled(LevelIndexCount, true),
        gameSaved = new bool[LevelIndexCount],
        LevelOneEnemies = Filled(EnemiesOfFirstLevels, true),
        LevelTwoEnemies = Filled(EnemiesOfFirstLevels, true),
    };

    /// <summary>
    /// Gives Create its arrays that must start as true: newGame and the two enemy arrays. A plain
    /// new bool[n] starts as false throughout, which is why gameSaved, where nothing is saved yet,
    /// is allocated directly instead. Each call returns a separate array, so marking an enemy in
    /// LevelOneEnemies leaves LevelTwoEnemies untouched although both come from the same arguments.
    /// A length of 0 gives an empty array, and a negative one makes the allocation throw.
    /// </summary>
    private static bool[] Filled(int length, bool value)
    {
        // At this point every element is false, the default for bool; with a length of 8 there are
        // eight false entries.
        var array = new bool[length];
        // Overwrites every element in place, so Filled(8, true) ends with eight true entries.
        // Without this step newGame would start as false for every level, and the enemy arrays
        // would start as though no enemy were alive.
        Array.Fill(array, value);
        // The array itself is handed over, not a copy, and no reference is kept here, so the
        // catalogue under construction is its only holder.
        return array;
    }
}
