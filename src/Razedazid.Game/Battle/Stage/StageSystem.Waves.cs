namespace Razedazid.Game.Battle;

// The enemy's waves.
public sealed partial class StageSystem
{
    /// <summary>The first tower of a stage starts gently: this many waves bring no enhanced enemy.</summary>
    private const int PlainWaves = 3;

    public CancellationTokenSource AwaitCanceller { get; private set; } = new();

    /// <summary>The number of the next wave; one past the last once all have been sent.</summary>
    public int currentWave { get; private set; }

    public int keyEnhancementRemainCount { get; private set; }

    public bool AllWavesSent => currentWave > WaveSpec.WavesPerTower;

    /// <summary>Sends one tower's waves, in scaled time, until they run out or <see cref="CancelAwait"/> is called.</summary>
    public async Task StartEnemySpawning(int landId, int stageId, int towerId)
    {
        CancelAwait();
        AwaitCanceller = new CancellationTokenSource();
        CancellationToken token = AwaitCanceller.Token;
        currentWave = 1;
        keyEnhancementRemainCount = 1;

        await Delay(GlobalSetting.I.SpawnFirstDelay, token);
        while (!token.IsCancellationRequested && !AllWavesSent)
        {
            Player.LandData.WaveId = Math.Max(Player.LandData.WaveId, currentWave);
            int key = WaveSpec.Key(landId, stageId, towerId, currentWave);
            Log.Info(key);
            SpawnWave(GameConfig.I.WaveSpecs[key]);
            currentWave++;
            await Delay(GlobalSetting.I.SpawnInterval, token);
        }
    }

    public void CancelAwait() => AwaitCanceller.Cancel();

    private static Task Delay(float seconds, CancellationToken token) => Wait.Seconds((int)(seconds * 1000) / 1000f, token);

    private void SpawnWave(WaveSpec wave)
    {
        // Every draw is made whether or not it is used, so the sequence does not depend on what the player holds.
        bool relicWave = random.NextFloat() < Player.RelicEnhancementProbability;
        float keyDraw = random.NextFloat();
        bool keyWave = !relicWave
            && keyEnhancementRemainCount >= 1
            && Player.GetCurrency(ECurrency.KeyEnhancementTicket) >= 1
            && keyDraw < GlobalSetting.I.KeyEnhancementProbability;
        int[] picks = RazedazidUtil.NextRandomInts(0, wave.UnitCount, 2);
        bool mayEnhance = currentWave > PlainWaves || Player.TowerId >= 2;

        for (int i = 0; i < wave.UnitCount; i++)
        {
            EUnitState state = EUnitState.None;
            if (mayEnhance && relicWave && i == picks[0])
            {
                state = EUnitState.GeneralEnhancement | EUnitState.RelicEnhancement;
            }
            else if (mayEnhance && keyWave && picks.Length >= 2 && i == picks[1])
            {
                state = EUnitState.GeneralEnhancement | EUnitState.KeyEnhancement;
                keyEnhancementRemainCount--;
            }

            Spawn(ETeam.Enemy, wave.unitId, wave.UnitLevel, unitState: state);
        }
    }
}
