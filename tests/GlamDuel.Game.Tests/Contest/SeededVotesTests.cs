using GlamDuel.Game.Stations.Salon;
using GlamDuel.Platform;
using GlamDuel.Platform.Hosting;

namespace GlamDuel.Game.Tests.Contest;

/// <summary>A seeded run scores the same every time: the salon's votes do not depend on how many particles the frames drew.</summary>
public sealed class SeededVotesTests
{
    static int[] SalonVotesAfter(int effectDraws)
    {
        using var host = new HeadlessHost(new EngineOptions { Seed = 11 });
        for (var i = 0; i < effectDraws; i++) host.Engine.EffectsRandom.Range(0f, 1f);
        return [BeautySalonManager.DrawVotes(0), BeautySalonManager.DrawVotes(3), BeautySalonManager.DrawVotes(9)];
    }

    [Fact]
    public void The_same_seed_draws_the_same_salon_votes_however_many_particles_were_drawn()
    {
        ClassState.ResetAll();
        Assert.Equal(SalonVotesAfter(0), SalonVotesAfter(777));
    }
}
