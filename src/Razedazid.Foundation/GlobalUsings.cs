global using Razedazid.Engine.Assets;
global using Razedazid.Engine.Localization;
global using Razedazid.Engine.Runtime;
global using Razedazid.Engine.Scene;
global using Razedazid.Engine.Tasks;
global using Razedazid.Engine.Tweens;
global using System.Numerics;
global using Razedazid.Engine.Storage;
