-- Every request of an installation finds the players that its key holds.
create index owners_by_key on owners (keyHash);

-- An installation that has played nobody since the server began to keep whom it plays is taken to play the newest player
-- it holds, so that a change of player needs to look only at the one played before.
insert into installations (keyHash, userId)
  select keyHash, newest from (
    select keyHash, (select players.userId from owners as held join players on players.userId = held.userId
                     where held.keyHash = keys.keyHash order by players.id desc limit 1) as newest
    from (select distinct keyHash from owners) as keys
    where keyHash not in (select keyHash from installations))
  where newest is not null;
update players set away = not exists (select 1 from accounts where accounts.userId = players.userId)
  and not exists (select 1 from installations where installations.userId = players.userId);

pragma user_version = 4;
