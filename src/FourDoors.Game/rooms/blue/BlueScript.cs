using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Rooms.Blue;

/// <summary>The blue room: four walls to turn between, each pictured in the variant of the room's
/// ladder-and-water state, close-ups of wall 3, the under views below its floor, and the water.
/// Turn views end through their own animation, which runs <see cref="BlueAniFalse"/>.</summary>
public class BlueScript : Behaviour
{
    // Close-up pictures; on a turn's instance 01 ... 03 are the wall left and 04 ... 06 the wall reached.
    public ISceneObject blueObject01 = null!;
    public ISceneObject blueObject02 = null!;
    public ISceneObject blueObject03 = null!;
    public ISceneObject blueObject04 = null!;
    public ISceneObject blueObject05 = null!;
    public ISceneObject blueObject06 = null!;
    public ISceneObject blueObject07 = null!;
    public ISceneObject blueObject011 = null!;

    // Wall views with neither ladder nor water: 01 on entering, 02 ... 05 on turning.
    public ISceneObject Wno01 = null!;
    public ISceneObject Wno02 = null!;
    public ISceneObject Wno03 = null!;
    public ISceneObject Wno04 = null!;
    public ISceneObject Wno05 = null!;

    // The same with the ladder placed.
    public ISceneObject HAru01 = null!;
    public ISceneObject HAru02 = null!;
    public ISceneObject HAru03 = null!;
    public ISceneObject HAru04 = null!;
    public ISceneObject HAru05 = null!;

    // The same with the water in.
    public ISceneObject WAru01 = null!;
    public ISceneObject WAru02 = null!;
    public ISceneObject WAru03 = null!;
    public ISceneObject WAru04 = null!;
    public ISceneObject WAru05 = null!;

    // Under views 1, 2, 3; 022 and 04 are views 2 and 3 once the stopper is in.
    public ISceneObject blueUnder01 = null!;
    public ISceneObject blueUnder02 = null!;
    public ISceneObject blueUnder03 = null!;
    public ISceneObject blueUnder04 = null!;
    public ISceneObject blueUnder022 = null!;

    public ISceneObject Buble01 = null!;
    public ISceneObject Buble02 = null!;
    public ISceneObject blueFlortAni = null!;
    public ISceneObject CupselAni01 = null!;
    public ISceneObject CupselAni02 = null!;
    public ISceneObject blueBackButton = null!;
    public ISceneObject blueLRButton = null!;
    public ISceneObject BlueHaToCl = null!;
    public ISceneObject BlueKuToCl = null!;
    public ISceneObject BlueCaver = null!;
    public ISceneObject BlueOto01 = null!;
    public IUiRect BlueItemBox05 = null!;

    private static ItemState Flags => Record.Items;

    private static int Basho
    {
        get => Record.Blue.BlueBasho;
        set => Record.Blue.BlueBasho = value;
    }

    public void Blue01()
    {
        BlueKuToCl.Show();
        ByWater(Wno01, HAru01, WAru01)?.Show();
        blueLRButton.Show();
        blueBackButton.Show();
        Basho = BlueView.EntranceWall;
    }

    public void BlueRight()
    {
        BlueCaver.Show();
        switch (Basho)
        {
            case 1:
                TurnTo(ByWater(Wno02, HAru02, WAru02), backButton: false, 2);
                break;
            case 2:
                TurnTo(ByWater(Wno03, HAru03, WAru03), backButton: true, 3);
                break;
            case 3:
                TurnTo(ByWater(Wno04, HAru04, WAru04), backButton: false, 4);
                break;
            case 4:
                TurnTo(ByWater(Wno05, HAru05, WAru05), backButton: true, 1);
                break;
        }

        LogPosition();
    }

    public void BlueLeft()
    {
        BlueCaver.Show();
        switch (Basho)
        {
            case 1:
                TurnTo(ByWater(Wno02, HAru02, WAru02), backButton: false, 4);
                break;
            case 2:
                TurnTo(ByWater(Wno05, HAru05, WAru05), backButton: true, 1);
                break;
            case 3:
                TurnTo(ByWater(Wno04, HAru04, WAru04), backButton: false, 2);
                break;
            case 4:
                TurnTo(ByWater(Wno03, HAru03, WAru03), backButton: true, 3);
                break;
        }

        LogPosition();
    }

    /// <summary>End of a turn: the static pictures of the wall left give way to those of the wall
    /// reached, in the variant of the moment.</summary>
    public void BlueAniFalse()
    {
        blueObject01.Hide();
        blueObject02.Hide();
        blueObject03.Hide();
        ByWater(blueObject04, blueObject05, blueObject06)?.Show();
        blueObject07.Hide();
        BlueHaToCl.Show();
        BlueCaver.Hide();
    }

    public void BlueBack()
    {
        switch (Basho)
        {
            case BlueView.EntranceWall:
                BlueKuToCl.Show();
                Wno01.Hide();
                HAru01.Hide();
                WAru01.Hide();
                blueLRButton.Hide();
                blueBackButton.Hide();
                Basho = BlueView.Hall;
                break;
            case BlueView.BasinWall:
                BlueHaToCl.Show();
                (Flags.HasigoWarter == 2 ? blueObject011 : blueObject01).Show();
                blueLRButton.Hide();
                Basho = BlueView.Basin;
                break;
            case BlueView.Basin:
                BlueHaToCl.Show();
                blueObject01.Hide();
                blueObject011.Hide();
                ByWater(blueObject02, blueObject03, blueObject04)?.Show();
                blueLRButton.Show();
                Basho = BlueView.BasinWall;
                break;
            case BlueView.PipeMouth:
                BlueHaToCl.Show();
                blueObject06.Hide();
                blueObject07.Hide();
                if (Flags.HasigoWarter == 2)
                {
                    blueObject011.Show();
                    blueObject01.Hide();
                }

                Basho = BlueView.Basin;
                break;
            case BlueView.Under1:
                BlueHaToCl.Show();
                blueLRButton.Show();
                blueUnder01.Hide();
                Basho = BlueView.BasinWall;
                break;
            case BlueView.Under2:
                BlueHaToCl.Show();
                blueUnder02.Hide();
                blueUnder022.Hide();
                Basho = BlueView.Under1;
                break;
            case BlueView.Under3:
                BlueHaToCl.Show();
                blueUnder03.Hide();
                blueUnder04.Hide();
                if (Flags.SenToru == 4)
                {
                    blueUnder022.Show();
                }

                Basho = BlueView.Under2;
                break;
        }

        LogPosition();
    }

    public void ForkKey01()
    {
        BlueHaToCl.Show();
        (Flags.HasigoWarter == 2 ? blueObject07 : blueObject06).Show();
        Basho = BlueView.PipeMouth;
    }

    public void UnderButton()
    {
        BlueHaToCl.Show();
        blueLRButton.Hide();
        blueUnder01.Show();
        Basho = BlueView.Under1;
    }

    public void UnderButton02()
    {
        BlueHaToCl.Show();
        ByStopper(blueUnder02, blueUnder022)?.Show();
        Basho = BlueView.Under2;
    }

    public void UnderButton03()
    {
        BlueHaToCl.Show();
        ByStopper(blueUnder03, blueUnder04)?.Show();
        Basho = BlueView.Under3;
    }

    /// <summary>The extended ladder, selected, is stood up; its slot empties.</summary>
    public void HasigoButton()
    {
        if (Flags.HasigoNobasu != 2)
        {
            return;
        }

        blueObject01.Show();
        blueObject02.Hide();
        Flags.HasigoWarter = 1;
        Flags.HasigoNobasu = 4;
        BlueItemBox05.MoveTo(110, 0);
        Store.SaveFlags(nameof(ItemState.HasigoWarter), nameof(ItemState.HasigoNobasu));
    }

    /// <summary>Into the water: with the swollen ring selected it floats and the capsule rises a
    /// little later; without it, a look down into the water.</summary>
    public void UnderWaterButton()
    {
        BlueHaToCl.Show();
        if (Flags.UkiwaFukurumu == 2 || Flags.UkiwaFukurumuWet == 2)
        {
            if (Flags.CupseleToru == 0)
            {
                Invoke(nameof(CupceleDeru), 3.8);
            }

            blueFlortAni.Show();
            Flags.UkiwaFukurumuWet = 1;
            Flags.UkiwaFukurumu = 4;
            Store.SaveFlags(nameof(ItemState.UkiwaFukurumuWet), nameof(ItemState.UkiwaFukurumu));

            // The wet ring is saved as held and stays selected while it floats.
            Flags.UkiwaFukurumuWet = 2;
        }
        else
        {
            BlueCaver.Show();
            BlueOto01.Show();
            Buble01.Show();
            Flags.LookInWater = 1;
            Store.SaveFlags(nameof(ItemState.LookInWater));
        }

        Basho = BlueView.InWater;
    }

    public void CupceleDeru()
    {
        CupselAni01.Show();
        CupselAni02.Show();
    }

    public void BubleAni()
    {
        Buble01.Hide();
        Buble02.Show();
    }

    /// <summary>End of the look into the water: back at wall 3.</summary>
    public void MizuDeru()
    {
        BlueCaver.Hide();
        BlueOto01.Hide();
        Buble01.Hide();
        Buble02.Hide();
        Basho = BlueView.BasinWall;
    }

    /// <summary>End of the float: the wet ring comes back into its slot, held and no longer selected.</summary>
    public void FloatBack()
    {
        BlueHaToCl.Show();
        CupselAni01.Hide();
        CupselAni02.Hide();
        blueFlortAni.Hide();
        BlueItemBox05.MoveTo(0, 1100);
        Flags.UkiwaFukurumuWet = 1;
        Basho = BlueView.BasinWall;
    }

    public void CToGrayToC() => BlueHaToCl.Show();

    public void BlueOtoDeru() => Sounds.Play(0);

    /// <summary>The picture for the room's ladder-and-water state, none for a value it never takes.</summary>
    private static ISceneObject? ByWater(ISceneObject none, ISceneObject ladder, ISceneObject water) =>
        Flags.HasigoWarter switch
        {
            0 => none,
            1 => ladder,
            2 => water,
            _ => null,
        };

    /// <summary>An under view before the stopper is in (its item at most 3) or after (4).</summary>
    private static ISceneObject? ByStopper(ISceneObject open, ISceneObject plugged) =>
        Flags.SenToru <= 3 ? open : Flags.SenToru == 4 ? plugged : null;

    private void TurnTo(ISceneObject? view, bool backButton, int to)
    {
        view?.Show();
        if (backButton)
        {
            blueBackButton.Show();
        }
        else
        {
            blueBackButton.Hide();
        }

        Basho = to;
    }

    private void LogPosition() => Log($"BlueBasho----{Basho}");
}
