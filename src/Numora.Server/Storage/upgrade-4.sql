-- Every request of an installation finds the players that its key holds.
create index owners_by_key on owners (keyHash);

pragma user_version = 4;
