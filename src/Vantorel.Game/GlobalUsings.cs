global using Vantorel.Core;
global using Vantorel.Core.Events;
global using Vantorel.Core.Helpers;
global using Vantorel.Core.Pools;
global using Vantorel.Core.Randomness;
global using Vantorel.Core.Scheduling;
global using Vantorel.Core.Singletons;
