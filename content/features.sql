-- The feature rows of a fresh installation; FeaturesTypes names the types. A status or a switch is 100 for on and -100 for off.
-- A row is on unless it says otherwise, and a tag that it does not set is '0'.

------------------------------------------------------------------------------------------------------------------------ Ads

INSERT INTO FeaturesConfig (type, title, tag1, tag2, tag3, tag4, tag5) VALUES
  (0, 'Rewarded videos',
    50,     -- videos a day
    -100,   -- continue a lost game by video
    0,      -- seconds between two videos for a paying player
    100,    -- the video button in the game
    100),   -- the "free" mark on the shop
  (19, 'Interstitials',
    180,    -- seconds between two at home, pause, a new block or game over
    600,    -- none for this many seconds after installing
    300,    -- seconds in the background before one greets the return
    360,    -- seconds between two ad breaks
    3);     -- the shortest chain that an ad break may follow

INSERT INTO FeaturesConfig (type, title, tag1, tag2) VALUES
  (5, 'Banner',
    -100,   -- at the top of the screen
    100);   -- adaptive size

INSERT INTO FeaturesConfig (type, title, tag1) VALUES
  (115, 'Level-end ads', json('[
    {"id": 1, "fromLevel": 3, "toLevel": 1000000, "minLevel": 2, "maxLevel": 5, "minTime": 180, "adType": "INT"},
    {"id": 2, "fromLevel": 1, "toLevel": 1000000, "minLevel": 1, "maxLevel": 3, "minTime": 120, "adType": "RV"}
  ]'));

------------------------------------------------------------------------------------------------------------------ The board

INSERT INTO FeaturesConfig (type, title) VALUES
  (80, 'Praise for long chains'),
  (81, 'Diamonds for long chains'),
  (1200, 'Daily quests');

INSERT INTO FeaturesConfig (type, title, tag5) VALUES
  (700, 'Themes',
    100);   -- wallpapers

INSERT INTO FeaturesConfig (type, title, tag2) VALUES
  (810, 'Next-block weights', '100,94,88,82,76,70,64');

INSERT INTO FeaturesConfig (type, title, tag1, tag2) VALUES
  (2600, 'Block abbreviation',
    -100,   -- snap the leading number to a power of two
    100);   -- the newer suffixes

-------------------------------------------------------------------------------------------------------------------- Economy

-- The game rewrites the number after the "+" of a message to what the reward really pays.
INSERT INTO FeaturesConfig (type, title, tag1) VALUES
  (105, 'Rewards', json('[
    {"type": 40, "hints": 100, "pauses": 0, "status": 100, "msg": "Thanks for watching!\n+100 Diamonds are yours."},
    {"type": 60, "hints": 150, "pauses": 0, "status": 100, "msg": "Thanks for sharing!\n+150 Diamonds are yours."}
  ]'));

INSERT INTO FeaturesConfig (type, title, tag2, tag3, tag4, tag5) VALUES
  (1100, 'Power-ups',
    1,      -- minutes after installing until swap opens
    1,      -- the same for undo
    100,    -- swap
    100);   -- undo

-- What each block above 1024 adds to the price of hammer, swap, bomb, 2x and shuffle.
INSERT INTO FeaturesConfig (type, title, tag1, tag2, tag3, tag4, tag5) VALUES
  (2500, 'Power-up prices', 10, 10, 15, 15, 15);

INSERT INTO FeaturesConfig (type, title, tag1, tag2, tag3) VALUES
  (2400, 'Double-up offer on the board',
    1,      -- exponents below the highest block
    10,     -- seconds that the offer stands
    900);   -- seconds between two offers

INSERT INTO FeaturesConfig (type, title, tag1, tag3, tag5) VALUES
  (122, 'Timed discount',
    7,      -- days between two discounts
    120,    -- minutes that one lasts
    -- It opens when each of these queries finds a row.
    json('[
      {"id": "1", "title": "Has made 2048", "sqlOrder": "1", "status": 100,
       "sqlText": "select 1 from UserProfile where maxExp >= 11"},
      {"id": "2", "title": "Is short of diamonds", "sqlOrder": "2", "status": 100,
       "sqlText": "select 1 from UserProfile where stars < 200"}
    ]'));

-------------------------------------------------------------------------------------------------------------------- Pop-ups

-- tag3: how often the pop-up may come again after the first time; tag4: its title; tag5: its message.
INSERT INTO FeaturesConfig (type, title, tag3, tag4, tag5) VALUES
  (40, 'Sign-in pop-up', 2, 'Keep Your Progress', 'Sign in to back up your blocks and diamonds, and to race your friends.'),
  (44, 'Ad-free pop-up', 2, 'Play Without Ads', 'One purchase removes every banner and ad break, for good.'),
  (50, 'Rating pop-up', 2, 'Enjoying Numora?', 'A quick rating helps other puzzlers find the game. Thank you!');

INSERT INTO FeaturesConfig (type, title, tag1, tag2, tag3, tag4, tag5) VALUES
  (43, 'Share pop-up',
    50000,  -- the lowest best score worth sharing
    1440,   -- minutes between two prompts
    3,      -- as above, and also the shortest time in the game before the prompt
    'Challenge a Friend', 'Show your best score to your friends and see who can beat it.');

INSERT INTO FeaturesConfig (type, title, tag1, tag2, tag3, tag4) VALUES
  (2700, 'Offers and sharing',
    100,    -- special offers
    -100,   -- the share prompt that interrupts a game
    'CAN YOU BREAK MY RECORD?',
    3);     -- diamonds that each exponent adds to the share reward

INSERT INTO FeaturesConfig (type, title, tag1) VALUES
  (400, 'In-app notifications', json('[
    {"id": 1, "notiType": "RankImproved", "title": "Moving up!", "message": "You climbed the leaderboard.",
     "imgUrl": "", "showTime": 3},
    {"id": 2, "notiType": "LeagueImproved", "title": "Promoted!", "message": "You reached a new league.",
     "imgUrl": "", "showTime": 3},
    {"id": 3, "notiType": "PushNotification", "title": "Numora Puzzle", "message": "There is news for you.",
     "imgUrl": "", "showTime": 5}
  ]'));

----------------------------------------------------------------------------------------------------------------- The server

-- tag1: the minutes between two calls.
INSERT INTO FeaturesConfig (type, title, tag1) VALUES
  (109, 'Server SQL check', 30),
  (113, 'Configuration fetch', 60),
  (117, 'Progress check', 30),
  (201, 'Profile upload', 5);

INSERT INTO FeaturesConfig (type, title, tag1) VALUES
  (70, 'Location look-up', 'location'),   -- its address; one without a host is on the game server
  (600, 'Session upload', 100);           -- also close the session after each game

INSERT INTO FeaturesConfig (type, title, tag1, tag2, tag3) VALUES
  (999, 'Sibling product', 'wendle', '0', 'Wendle');   -- the player id, account id and name of its page

INSERT INTO FeaturesConfig (type, title, status, tag1, tag2) VALUES
  (2300, 'A/B test', -100, 'ABTest_android_v251', 'All');   -- its name and country
