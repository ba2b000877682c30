namespace Dediviro.Logging;

static class LoggerOutputInitializer
{
    public static void Initialize(Logger logger)
    {
        ILoggerOutputConfigLoader[] loaders = [.. ReflectionUtility.CreateImplementations<ILoggerOutputConfigLoader>()];
        logger.AutogenerateCategories = loaders.Length == 0;
        foreach (var loader in loaders)
        {
            loader.LoggerOutputConfigChangedFrom += Swap;
            if (loader.Load() is not { } config) continue;
            logger.AddConfig(config);
            logger.AutogenerateCategories |= loader.AutogenerateCategories;
        }

        void Swap(ILoggerOutputConfig? config, ILoggerOutputConfig? old)
        {
            if (old is not null) logger.RemoveConfig(old);
            if (config is not null) logger.AddConfig(config);
            logger.AutogenerateCategories = loaders.Any(loader => loader.AutogenerateCategories);
        }
    }
}
