/*
 * Checks how mode records get from a SerializableSet into ModeGameSheet.dictionary, and that the
 * shipped catalogue agrees with the modes declared in code. The filling tests make an EngineLoop
 * current first, because the dictionary belongs to the current loop, then call
 * Deserializer.Deserialize and compare the keys in order. The shipped-data tests read the JSON
 * without a loop and pass it to RegistrationFaults, which returns readable lines instead of
 * asserting, so that a deliberately wrong declaration list can be tested too.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Core;

public sealed class CatalogueTests
{
    private static ModeGameSheet Record(int id, bool active = true) => new() { idPrefab = id, name = $"Mode {id}", isActive = active };

    [Fact]
    public void The_catalogue_keeps_the_order_of_the_data_and_keeps_inactive_records()
    {
        using var loop = new EngineLoop(new HeadlessPlatform(), 1, new Logger { Sink = (_, _) => { } });
        loop.MakeCurrent();
        Deserializer.Deserialize(new SerializableSet { ModeGames = [Record(7), Record(2, active: false), Record(5)] });

        // The keys are compared as a sequence, so sorting by id would fail here. Inactive record 2
        // stays in place and can be fetched, while an unknown id throws.
        Assert.Equal([7, 2, 5], ModeGameSheet.dictionary.Keys);
        Assert.False(ModeGameSheet.Get(2).isActive);
        Assert.Throws<KeyNotFoundException>(() => ModeGameSheet.Get(3));
    }

    [Fact]
    public void A_repeated_id_stops_the_fill_there_and_keeps_what_came_before()
    {
        using var loop = new EngineLoop(new HeadlessPlatform(), 1, new Logger { Sink = (_, _) => { } });
        loop.MakeCurrent();
        Deserializer.Deserialize(new SerializableSet { ModeGames = [Record(1), Record(4), Record(1), Record(9)] });

        // The second 1 ends the fill, so 9 is never added although its id is free. The fault shows
        // as one logged error and not as an exception.
        Assert.Equal([1, 4], ModeGameSheet.dictionary.Keys);
        Assert.Single(loop.Log.Errors);
    }

    [Fact]
    public void Filling_again_from_the_same_data_changes_nothing()
    {
        using var loop = new EngineLoop(new HeadlessPlatform(), 1, new Logger { Sink = (_, _) => { } });
        loop.MakeCurrent();
        var set = new SerializableSet { ModeGames = [Record(3), Record(1)] };
        Deserializer.Deserialize(set);
        // Ids repeated from an earlier fill are not treated as duplicates, unlike ids repeated
        // within one set: no error is logged and the order stays.
        Deserializer.Deserialize(set);
        Assert.Equal([3, 1], ModeGameSheet.dictionary.Keys);
        Assert.Empty(loop.Log.Errors);
    }

    [Fact]
    public void Each_run_has_its_own_catalogue()
    {
        using var first = new EngineLoop(new HeadlessPlatform());
        first.MakeCurrent();
        Deserializer.Deserialize(new SerializableSet { ModeGames = [Record(1)] });
        using var second = new EngineLoop(new HeadlessPlatform());
        second.MakeCurrent();
        // The first loop is still alive with its record, yet the same static property answers for
        // the second loop once that is current.
        Assert.Empty(ModeGameSheet.dictionary);
    }

    [Theory]
    [InlineData(true, "12 _ Sumo")]
    [InlineData(false, "12 _ Sumo_ Disable")]
    public void Title_names_the_id_the_name_and_whether_it_is_off(bool active, string title) =>
        Assert.Equal(title, new ModeGameSheet { idPrefab = 12, name = "Sumo", isActive = active }.Title);

    [Fact]
    public void The_shipped_catalogue_has_a_record_for_every_mode_template_slot()
    {
        var set = SerializableSet.FromJson(File.ReadAllText(GameResources.CataloguePath));
        Assert.Equal(ModeTemplates.Count, set.ModeGames.Length);
        // Ids must run 0, 1, 2 and so on in file order, without gaps, since they serve as indexes
        // into the template array.
        Assert.Equal(Enumerable.Range(0, ModeTemplates.Count), set.ModeGames.Select(m => m.idPrefab));
        Assert.False(set.ModeGames.Single(m => m.name == "Billiards").Bot);
        Assert.Empty(RegistrationFaults(set, ModeTemplates.Declared));
    }

    [Fact]
    public void Two_modes_declaring_each_others_ids_are_caught()
    {
        var set = SerializableSet.FromJson(File.ReadAllText(GameResources.CataloguePath));
        // Both ids still have a declaration and a template, so a check for missing templates would
        // pass. The mistake shows only when the template's name is compared with the record's.
        ModeDeclaration[] swapped =
        [
            .. ModeTemplates.Declared.Where(d => d.Id is not 0 and not 1),
            new(0, ConnectFourTemplate.Template),
            new(1, TicTacToeTemplate.Template),
        ];
        Assert.Equal(["0 Tic Tac Toe: plays 'Connect Four'", "1 Connect Four: plays 'Tic Tac Toe'"], RegistrationFaults(set, swapped));
    }

    [Fact]
    public void Two_modes_on_one_id_do_not_build()
    {
        // The second declaration reuses Sumo's id, 7, with another template, and Create must
        // refuse the pair instead of letting one overwrite the other.
        var ex = Assert.Throws<InvalidOperationException>(() => ModeTemplates.Create([SumoTemplate.Mode, new(SumoTemplate.Mode.Id, PinballTemplate.Template)]));
        Assert.Contains("both declare id 7", ex.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// What is wrong between the catalogue and the modes' declarations: an active record must find, at its id, the
    /// template of the mode that declares that id and carries the record's name.
    /// </summary>
    private static List<string> RegistrationFaults(SerializableSet set, ModeDeclaration[] declared)
    {
        var templates = ModeTemplates.Create(declared).prefabs;
        var faults = new List<string>();
        foreach (var record in set.ModeGames.Where(m => m.isActive))
        {
            // Two declarations with one id would make SingleOrDefault throw, but Create above has
            // already rejected such a list. With no declaration, mode is null and the test below
            // stops before it indexes templates.
            var mode = declared.SingleOrDefault(d => d.Id == record.idPrefab);
            if (mode is null || templates[record.idPrefab] != mode.Template) faults.Add($"{record.idPrefab} {record.name}: no template");
            else if (mode.Template.Name != record.name) faults.Add($"{record.idPrefab} {record.name}: plays '{mode.Template.Name}'");
        }
        return faults;
    }
}
