/*
 * Holds an id and a name as a database record, both editable in the designer and settable from
 * code.
 */
namespace KorvaneGames.GameFramework.Skills;

/// <summary>A named ability.</summary>
public class Skill : DatabaseRecord
{
    [Designer] int id;
    [Designer] string skillName = "";

    public override int Id { get => id; set => id = value; }
    public string Name { get => skillName; set => skillName = value; }
}
