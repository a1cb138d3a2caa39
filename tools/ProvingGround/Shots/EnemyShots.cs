/*
 * Fights short battles on a stage drawn as text and gathers pictures of them on sheets, four
 * moments to a row. Take runs Attack for each TankType, five kinds to a sheet, then Aura for
 * abilities 1 to 4 and Ailments on one more sheet. Each of these starts its own Battle and calls
 * Keep four times, and the cells wait in moments until Save lays them out. A cell's place is its
 * index in that list, so a Keep added or dropped would shift all the rows after it.
 */
using Sentrix.Desktop;
using SkiaSharp;
using static Sentrix.EnemyAI;

namespace Sentrix.ProvingGround;

/// <summary>Each kind of enemy attacking and dying, and each aura at work, as strips of moments from real battles.</summary>
sealed class EnemyShots : IShotSet
{
    const int Columns = 4;
    const int CellWidth = 480, CellHeight = 240;

    /// <summary>How many cells the enemy of <see cref="Battle"/> stands from the player's start.</summary>
    const int PlayerDistance = 6;

    readonly List<SKBitmap> moments = [];

    static TankController Player => Gameplay.instance.player;
    /// <summary>
    /// Index 0 is taken to be the enemy under study, which the map names on an earlier row than the
    /// escort at index 1. Keep reads it after the kill too, so it must still be in the list then.
    /// </summary>
    static EnemyAI Enemy => Gameplay.instance.enemys[0];

    public void Take(Studio studio)
    {
        // Pages count from 1 and the last may be shorter: 12 kinds would make pages of 5, 5 and 2.
        foreach (var (kinds, page) in Enum.GetValues<TankType>().Chunk(5).Select((kinds, i) => (kinds, i + 1)))
        {
            foreach (var kind in kinds) Attack(studio, kind);
            Save(studio, $"enemies-{page}");
        }

        for (var ability = 1; ability <= 4; ability++) Aura(studio, ability);
        Ailments(studio);
        Save(studio, "enemy-auras");
    }

    void Attack(Studio studio, TankType kind)
    {
        using var game = Battle(studio, EnemyKinds.Of(kind).Letter, '.', ability: 0);
        var fired = false;
        // Once set, this stays true. Kinds that wait for it twice therefore pass the second wait
        // at once, and their second picture follows the first by the seconds chosen below.
        Enemy.cannon.Fired += _ => fired = true;
        // Picks for each kind the sign that an attack is coming, the sign that it is under way,
        // and how long after that its picture is taken. Kinds with no warning to show use the shot
        // for both.
        var (warned, attacking, seconds) = kind switch
        {
            TankType.Suicider => (When(() => !Enemy.navAgent.Enabled), When(() => Enemy.suiciderPath!.Active), 0.35f),
            TankType.Laser => (When(() => Enemy.cannon.isReloading), When(() => Enemy.cannon.laserActive), 0.3f),
            TankType.Barrage => (When(() => Enemy.cannon.barrageCircle!.Active), When(() => fired), 0.8f),
            TankType.Mortar or TankType.DoubleMortar => (When(() => fired), When(() => fired), 0.65f),
            _ => (When(() => fired), When(() => fired), 0.45f),
        };

        var stuck = $"the {kind} held still {PlayerDistance} cells from the player has fired; its max_shooting_radius_type{(int)kind + 1} in "
            + "src/Content/Resources/TSV/enemy_types.txt must reach that far";
        game.WaitUntil(warned, what: stuck).Tick(4);
        Keep();
        game.WaitUntil(attacking, what: stuck).Wait(seconds);
        Keep();
        // The suicider dies by its own attack, so its death is awaited; the others have to be
        // killed.
        if (kind == TankType.Suicider) game.WaitUntil(() => !Enemy.isAlive);
        else Enemy.Kill();
        game.Wait(0.25f);
        Keep();
        game.Wait(2.5f);
        Keep();

        // Gives the lambdas the type Func<bool>, so that the tuples in the switch agree on one
        // type.
        static Func<bool> When(Func<bool> condition) => condition;
    }

    void Aura(Studio studio, int ability)
    {
        using var game = Battle(studio, 'i', 'd', ability);
        // The escort takes the damage, not the carrier, so the aura is pictured beside a hurt
        // neighbour.
        Gameplay.instance.enemys[1].AddDamage(50, DamageType.EMP, false, false, []);
        game.Wait(0.7f);
        Keep();
        // Columns and rows count from 0 at the top left, so this is the enemy's own row, two cells
        // short of its column 16.
        game.PlacePlayer(14, 7).Wait(1);
        Keep();
        Enemy.Kill();
        game.Wait(0.3f);
        Keep();
        game.Wait(2);
        Keep();
    }

    void Ailments(Studio studio)
    {
        using var game = Battle(studio, 'c', '.', ability: 0);
        Enemy.AddDamage(5, DamageType.OVER_TIME, true, true, [1, 1, 1]);
        game.Wait(0.5f);
        Keep();
        game.Wait(1.5f);
        Enemy.AddDamage(5, DamageType.CRYO, true, true, [1, 2, 1, 0.5f]);
        game.Wait(0.5f);
        Keep();
        // Set before the pulse exists. The pictures come 1.5 and 3.5 after it, one before these 2
        // have run out and one after.
        TankRow.Current.empDuration = 2;
        World.Spawn(new Entity("Pulse").At(Enemy.Entity.Position).Tagged(Tags.Emp).OnLayer(GameLayers.PlayerEffect)
            .With(new SphereCollider { IsTrigger = true }));
        game.Wait(1.5f);
        Keep();
        game.Wait(2);
        Keep();
    }

    /// <summary>The enemy under study carries the ability. The one in the far corner only keeps the mission going.</summary>
    static TestGame Battle(Studio studio, char enemy, char escort, int ability)
    {
        // The player starts at column 10 and the enemy stands at column 16, which is the 6 of
        // PlayerDistance; move either and the constant must follow. Each hole takes one character,
        // so the rows stay equally wide, and '.' as escort leaves the cell empty.
        var stage = StageParser.Parse(Battles.OwnStage, $"""
            objectives: finish
            map:
            ##########################
            #....................#...#
            #....................#...#
            #....................#...#
            #....................#...#
            #.......xx...........#...#
            #....................#...#
            #:::::::::>:::::{enemy}::::#...#
            #.................{escort}..#...#
            #.......%%...........#...#
            #....................#...#
            #....................#.s.#
            #....................#...#
            ##########################
            """);
        var game = studio.Start(Profile.AfterTutorial.WithStage(stage)).WaitUntil(() => Global.loaderDone);
        // Changed after loading and before the battle starts, so that its enemies are made from
        // these values. A modelId is one higher than the TankType, and the ability goes to the
        // studied kind alone.
        foreach (var row in DataEnemys.enemy)
        {
            row.moveSpeed = 0;
            row.ability = row.modelId == (int)EnemyKinds.WithLetter(enemy)!.Type + 1 ? ability : 0;
        }

        return game.StartBattle(Battles.OwnStage).Wait(1);
    }

    /// <summary>Keeps the part of the picture between the two tanks.</summary>
    void Keep()
    {
        using var picture = OffscreenRenderer.Capture();
        var middle = Gameplay.instance.gameplayCamera.WorldToScreen((Player.Entity.Position + Enemy.Entity.Position) / 2);
        var (width, height) = (picture.Height * 0.9f, picture.Height * 0.45f);
        // Screen heights count from the bottom and bitmap rows from the top, hence the
        // subtraction. The cut has the cell's shape of two to one: a picture 720 high gives 648 by
        // 324, with its top about 201 above the middle point, so more shows above the tanks than
        // below.
        var part = SKRect.Create(middle.X - width / 2, picture.Height - middle.Y - height * 0.62f, width, height);
        var cell = new SKBitmap(CellWidth, CellHeight);
        using var canvas = new SKCanvas(cell);
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, part, SKRect.Create(CellWidth - 2, CellHeight - 2), new SKSamplingOptions(SKFilterMode.Linear));
        moments.Add(cell);
    }

    void Save(Studio studio, string name)
    {
        // Whole division, so the count has to be a multiple of Columns: 18 cells would get four
        // rows, and the last two would fall off the sheet.
        using var sheet = new SKBitmap(Columns * CellWidth, moments.Count / Columns * CellHeight);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.Black);
        foreach (var (i, moment) in moments.Index())
        {
            using var image = SKImage.FromBitmap(moment);
            canvas.DrawImage(image, i % Columns * CellWidth, i / Columns * CellHeight, SKSamplingOptions.Default);
            moment.Dispose();
        }

        // The bitmaps are disposed of by now, and the next sheet has to count from 0 again.
        moments.Clear();
        studio.Save(name, sheet);
    }
}
