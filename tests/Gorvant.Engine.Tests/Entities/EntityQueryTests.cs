/*
 * Checks which entities a query or ForEach visits, that both hand out references to the stored
 * values, and what may change during a walk. The matching tests build a world with EveryMix,
 * gather the visited entities, turn them into numbers with Seen and compare those with Expected,
 * which works out the answer from bits alone. The remaining tests use small worlds of one or two
 * entities. Bits 1, 2 and 4 stand for Health, Speed and Marked throughout.
 */
namespace Gorvant.Engine.Tests.Entities;

public class EntityQueryTests
{
    /// <summary>
    /// Eight entities, one for each mix of the three components, numbered by the mix (1 health,
    /// 2 speed, 4 marked), and a disabled copy of each: the disabled copies' health is negative.
    /// </summary>
    static (EntityWorld world, Dictionary<Entity, int> mixes) EveryMix()
    {
        var world = new EntityWorld();
        var mixes = new Dictionary<Entity, int>();
        for (int copy = 0; copy < 2; copy++)
        {
            for (int mix = 0; mix < 8; mix++)
            {
                var entity = world.Create();
                // Mix 0 gives 0 for both copies, so the two cannot be told apart by number. That
                // does not matter to the comparisons, since the sets asked for need at least one
                // bit.
                mixes[entity] = copy == 0 ? mix : -mix;
                if ((mix & 1) != 0)
                {
                    world.Add(entity, new Health(copy == 0 ? mix : -mix));
                }

                if ((mix & 2) != 0)
                {
                    // Speed stays positive in the disabled copy, unlike health, so checks against
                    // it take the absolute value of the mix.
                    world.Add(entity, new Speed(mix));
                }

                if ((mix & 4) != 0)
                {
                    world.Add<Marked>(entity);
                }

                // Switching off comes after the components are added, so it has to act on values
                // already stored.
                world.SetEnabled(entity, copy == 0);
            }
        }

        return (world, mixes);
    }

    /// <summary>
    /// Sorting removes visiting order from the comparison. An entity visited twice still appears
    /// twice and fails it, and one missing from the dictionary throws.
    /// </summary>
    static List<int> Seen(Dictionary<Entity, int> mixes, IEnumerable<Entity> entities) => entities.Select(e => mixes[e]).Order().ToList();

    /// <summary>
    /// Keeps the mixes holding all needed bits. For needs 5 (health and marked) that is 5 and 7;
    /// with disabled copies it becomes -7, -5, 5, 7, sorted to line up with Seen.
    /// </summary>
    static List<int> Expected(int needs, bool includeDisabled)
    {
        var mixes = Enumerable.Range(0, 8).Where(mix => (mix & needs) == needs).ToList();
        return includeDisabled ? mixes.Concat(mixes.Select(m => -m)).Order().ToList() : mixes;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_query_sees_exactly_the_entities_with_all_its_types(bool includeDisabled)
    {
        var (world, mixes) = EveryMix();

        var one = new List<Entity>();
        var queryOne = includeDisabled ? world.Query<Speed>().IncludeDisabled() : world.Query<Speed>();
        foreach (var row in queryOne)
        {
            one.Add(row.Entity);
        }

        var two = new List<Entity>();
        var queryTwo = includeDisabled ? world.Query<Health, Marked>().IncludeDisabled() : world.Query<Health, Marked>();
        foreach (var row in queryTwo)
        {
            two.Add(row.Entity);
            // Health holds the signed mix, so this also catches a row that pairs an entity with
            // another one's value.
            Assert.Equal(mixes[row.Entity], row.First.Points);
        }

        var three = new List<Entity>();
        // The types are named in reverse bit order, so the checks below show that First, Second
        // and Third follow the type arguments.
        var queryThree = includeDisabled ? world.Query<Marked, Speed, Health>().IncludeDisabled() : world.Query<Marked, Speed, Health>();
        foreach (var row in queryThree)
        {
            three.Add(row.Entity);
            Assert.Equal(Math.Abs(mixes[row.Entity]), (int)row.Second.Value);
            Assert.Equal(mixes[row.Entity], row.Third.Points);
        }

        Assert.Equal(Expected(2, includeDisabled), Seen(mixes, one));
        Assert.Equal(Expected(1 | 4, includeDisabled), Seen(mixes, two));
        Assert.Equal(Expected(7, includeDisabled), Seen(mixes, three));
        // Count has to agree with the number of rows a walk of the same query gives.
        Assert.Equal(one.Count, queryOne.Count());
        Assert.Equal(two.Count, queryTwo.Count());
        Assert.Equal(three.Count, queryThree.Count());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void For_each_visits_what_the_query_sees_and_writes_through(bool includeDisabled)
    {
        var (world, mixes) = EveryMix();
        var one = new List<Entity>();
        var two = new List<Entity>();
        var three = new List<Entity>();

        // Must run before the three-type pass, which copies the raised speed into health: mix 7
        // goes to 107, and so does its disabled copy, whose speed is also 7.
        world.ForEach((Entity entity, ref Speed speed) =>
        {
            one.Add(entity);
            speed.Value += 100;
        }, includeDisabled);
        world.ForEach((Entity entity, ref Health health, ref Marked _) => two.Add(entity), includeDisabled);
        world.ForEach((Entity entity, ref Health health, ref Speed speed, ref Marked _) =>
        {
            three.Add(entity);
            health.Points = (int)speed.Value;
        }, includeDisabled);

        Assert.Equal(Expected(2, includeDisabled), Seen(mixes, one));
        Assert.Equal(Expected(1 | 4, includeDisabled), Seen(mixes, two));
        Assert.Equal(Expected(7, includeDisabled), Seen(mixes, three));
        foreach (var entity in three)
        {
            // Reading back through Get shows that both writes reached the stored components and
            // not copies of them.
            Assert.Equal(100 + Math.Abs(mixes[entity]), world.Get<Health>(entity).Points);
        }
    }

    [Fact]
    public void A_row_writes_through_to_the_stored_value()
    {
        var world = new EntityWorld();
        var entity = world.Create();
        world.Add(entity, new Health(3));
        world.Add(entity, new Speed(1));

        foreach (var row in world.Query<Health, Speed>())
        {
            // First and Second return references, so assigning through the row changes the
            // component itself: 3 becomes 30 here.
            row.First.Points *= 10;
            row.Second.Value = 9;
        }

        Assert.Equal(30, world.Get<Health>(entity).Points);
        Assert.Equal(9, world.Get<Speed>(entity).Value);
    }

    [Fact]
    public void Switching_an_entity_off_and_on_moves_it_out_of_and_back_into_queries()
    {
        var world = new EntityWorld();
        var entity = world.Create();
        world.Add(entity, new Health(1));

        world.SetEnabled(entity, false);
        Assert.False(world.IsEnabled(entity));
        Assert.Equal(0, world.Query<Health>().Count());
        // The component stays attached while the entity is off; only the default query leaves it
        // out.
        Assert.Equal(1, world.Query<Health>().IncludeDisabled().Count());

        world.SetEnabled(entity, true);
        Assert.True(world.IsEnabled(entity));
        Assert.Equal(1, world.Query<Health>().Count());
    }

    [Fact]
    public void A_query_of_a_type_nobody_has_is_empty()
    {
        var world = new EntityWorld();
        world.Add(world.Create(), new Health(1));

        // No Speed or Marked was ever added to this world, so the queries must cope with types it
        // has not met, alone or next to a type that has an entity.
        Assert.Equal(0, world.Query<Speed>().Count());
        Assert.Equal(0, world.Query<Health, Speed>().Count());
        Assert.Equal(0, world.Query<Marked, Health, Speed>().Count());
    }

    /// <summary>
    /// Each name picks a branch of the switch in the test below; "disable" is the one that reaches
    /// the default branch.
    /// </summary>
    public static TheoryData<string> Changes => new() { "create", "destroy", "add", "remove", "disable" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_structural_change_during_a_walk_is_refused_and_overwriting_a_value_is_not(string change)
    {
        var world = new EntityWorld();
        var first = world.Create();
        var second = world.Create();
        world.Add(first, new Health(1));
        world.Add(second, new Health(2));

        int visited = 0;
        foreach (var row in world.Query<Health>())
        {
            // Adding a type the entity already has only overwrites its value, so the walk goes on
            // and visits both entities.
            world.Add(row.Entity, new Health(row.First.Points + 1));
            visited++;
        }

        Assert.Equal(2, visited);
        // The whole walk is inside the check, so the exception may come from the change itself or
        // from the walk's next step.
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var row in world.Query<Health>())
            {
                switch (change)
                {
                    case "create":
                        world.Create();
                        break;
                    case "destroy":
                        world.Destroy(row.Entity);
                        break;
                    case "add":
                        world.Add(row.Entity, new Speed(1));
                        break;
                    case "remove":
                        world.Remove<Health>(row.Entity);
                        break;
                    default:
                        world.SetEnabled(row.Entity, false);
                        break;
                }
            }
        });
    }
}
