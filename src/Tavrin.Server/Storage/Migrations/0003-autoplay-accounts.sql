-- The accounts that the server makes for its own autoplay opponents, which no nickname can make.
ALTER TABLE Accounts ADD COLUMN IsAutoplay INTEGER NOT NULL DEFAULT 0;
