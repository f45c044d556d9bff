PRAGMA foreign_keys=OFF;
BEGIN TRANSACTION;
CREATE TABLE players (
    player_id        INTEGER PRIMARY KEY AUTOINCREMENT,
    login_type       TEXT    NOT NULL,
    login_id         TEXT    UNIQUE COLLATE NOCASE,
    password_hash    TEXT,
    email            TEXT,
    nickname         TEXT    NOT NULL,
    personal_message TEXT    NOT NULL DEFAULT '',
    gender           INTEGER NOT NULL,
    coins            INTEGER NOT NULL CHECK (coins >= 0),
    bank_coins       INTEGER NOT NULL DEFAULT 0,
    experience       INTEGER NOT NULL DEFAULT 0,
    win_count        INTEGER NOT NULL DEFAULT 0,
    matches_played   INTEGER NOT NULL DEFAULT 0,
    highest_coins    INTEGER NOT NULL DEFAULT 0,
    highest_time     TEXT    NOT NULL DEFAULT '',
    most_win_coin    INTEGER NOT NULL DEFAULT 0,
    instant_wins     INTEGER NOT NULL DEFAULT 0,
    dragon_wins      INTEGER NOT NULL DEFAULT 0,
    registered_at    TEXT    NOT NULL,
    last_login       TEXT    NOT NULL,
    league_grade     INTEGER NOT NULL DEFAULT 0,
    league_division  INTEGER NOT NULL DEFAULT 0,
    league_point     INTEGER NOT NULL DEFAULT 0
);
INSERT INTO players VALUES(1,'Email','keeper01','pbkdf2-sha256$100000$c4YX9gJzRe/i0jsEu5xK+Q==$ycwgtaG3TwuHIANtMRPZAh8o3K0EKVJFs1/yAklG98s=','k@example.com','keeper01','',1,55200,0,10,1,1,55200,'2026-12-29 05:32:38',300,0,0,'2026-12-29 05:32:38','2026-12-29 05:32:38',0,0,4);
INSERT INTO players VALUES(2,'Guest','2',NULL,NULL,'Sparrow','',0,2800,0,5,0,1,3100,'2026-12-29 05:32:38',0,0,0,'2026-12-29 05:32:38','2026-12-29 05:32:38',0,0,0);
CREATE TABLE login_tokens (
    token_hash TEXT PRIMARY KEY,
    player_id  INTEGER NOT NULL REFERENCES players(player_id),
    issued_at  TEXT NOT NULL
);
INSERT INTO login_tokens VALUES('c528c2981fd57ca4dd3aca15e7f9e0eca5fe1f29609713d8c71aeb83feecba88',1,'2026-12-29 05:32:38');
INSERT INTO login_tokens VALUES('febc795c0341ab4448119e7c23e57d56e5f78fe105c4c41fabac537509cfd1c2',2,'2026-12-29 05:32:38');
CREATE TABLE hand_settlements (
    id             INTEGER PRIMARY KEY AUTOINCREMENT,
    room_key       INTEGER NOT NULL,
    player_id      INTEGER NOT NULL REFERENCES players(player_id),
    coin_delta     INTEGER NOT NULL,
    coins_after    INTEGER NOT NULL,
    settled_at     TEXT    NOT NULL
);
INSERT INTO hand_settlements VALUES(1,1,1,300,55200,'2026-12-29 05:32:38');
INSERT INTO hand_settlements VALUES(2,1,2,-300,2800,'2026-12-29 05:32:38');
CREATE TABLE wallets (
    player_id INTEGER PRIMARY KEY REFERENCES players(player_id),
    diamonds  INTEGER NOT NULL DEFAULT 0 CHECK (diamonds >= 0)
);
INSERT INTO wallets VALUES(1,40);
CREATE TABLE player_marks (
    player_id INTEGER NOT NULL REFERENCES players(player_id),
    mark      TEXT    NOT NULL,
    value     INTEGER NOT NULL DEFAULT 0,
    at        TEXT    NOT NULL,
    PRIMARY KEY (player_id, mark)
);
INSERT INTO player_marks VALUES(1,'vip-points',1200,'2026-12-29 05:32:38');
INSERT INTO player_marks VALUES(2,'nickname-changed',1,'2026-12-29 05:32:38');
CREATE TABLE property_holdings (
    player_id   INTEGER NOT NULL REFERENCES players(player_id),
    property_id INTEGER NOT NULL,
    quantity    INTEGER NOT NULL CHECK (quantity >= 0),
    PRIMARY KEY (player_id, property_id)
);
INSERT INTO property_holdings VALUES(1,7,1);
CREATE TABLE achievements (
    player_id      INTEGER NOT NULL REFERENCES players(player_id),
    achievement_id INTEGER NOT NULL,
    completed_at   TEXT    NOT NULL,
    PRIMARY KEY (player_id, achievement_id)
);
INSERT INTO achievements VALUES(1,3,'2026-12-29 05:32:38');
CREATE TABLE reports (
    id          INTEGER PRIMARY KEY AUTOINCREMENT,
    reporter_id INTEGER NOT NULL,
    target_id   INTEGER NOT NULL,
    report_type TEXT    NOT NULL,
    reported_at TEXT    NOT NULL,
    UNIQUE (reporter_id, target_id, report_type)
);
CREATE TABLE friends (
    player_id INTEGER NOT NULL REFERENCES players(player_id),
    friend_id INTEGER NOT NULL REFERENCES players(player_id),
    PRIMARY KEY (player_id, friend_id)
);
INSERT INTO friends VALUES(2,1);
INSERT INTO friends VALUES(1,2);
CREATE TABLE friend_requests (
    from_id      INTEGER NOT NULL REFERENCES players(player_id),
    to_id        INTEGER NOT NULL REFERENCES players(player_id),
    requested_at TEXT    NOT NULL,
    PRIMARY KEY (from_id, to_id)
);
CREATE TABLE blocks (
    player_id  INTEGER NOT NULL REFERENCES players(player_id),
    blocked_id INTEGER NOT NULL REFERENCES players(player_id),
    blocked_at TEXT    NOT NULL,
    PRIMARY KEY (player_id, blocked_id)
);
CREATE TABLE inbox (
    inbox_id  INTEGER PRIMARY KEY AUTOINCREMENT,
    owner_id  INTEGER NOT NULL REFERENCES players(player_id),
    sender_id INTEGER NOT NULL,
    message   TEXT    NOT NULL,
    sent_at   TEXT    NOT NULL,
    is_read   INTEGER NOT NULL DEFAULT 0
);
INSERT INTO inbox VALUES(1,1,2,'hello there','2026-12-29 05:32:38',0);
CREATE TABLE gifts (
    gift_id     INTEGER PRIMARY KEY AUTOINCREMENT,
    receiver_id INTEGER NOT NULL REFERENCES players(player_id),
    sender_id   INTEGER NOT NULL,
    gift_type   INTEGER NOT NULL,
    value       INTEGER NOT NULL,
    sent_at     TEXT    NOT NULL,
    accepted_at TEXT
);
INSERT INTO gifts VALUES(1,1,2,0,250,'2026-12-29 05:32:38',NULL);
CREATE TABLE coin_gifts (
    id          INTEGER PRIMARY KEY AUTOINCREMENT,
    sender_id   INTEGER NOT NULL REFERENCES players(player_id),
    receiver_id INTEGER NOT NULL REFERENCES players(player_id),
    coin        INTEGER NOT NULL,
    fee         INTEGER NOT NULL,
    fee_type    TEXT    NOT NULL,
    sent_at     TEXT    NOT NULL
);
CREATE TABLE facebook_invites (
    player_id   INTEGER NOT NULL REFERENCES players(player_id),
    facebook_id TEXT    NOT NULL,
    kind        TEXT    NOT NULL,
    request_id  TEXT    NOT NULL,
    invited_at  TEXT    NOT NULL,
    PRIMARY KEY (player_id, facebook_id, kind)
);
CREATE TABLE referrals (
    player_id   INTEGER PRIMARY KEY REFERENCES players(player_id),
    referrer_id INTEGER NOT NULL REFERENCES players(player_id),
    used_at     TEXT    NOT NULL
);
INSERT INTO referrals VALUES(2,1,'2026-12-29 05:32:38');
CREATE TABLE store_purchases (
    order_id     TEXT    PRIMARY KEY,
    player_id    INTEGER NOT NULL REFERENCES players(player_id),
    product_code TEXT    NOT NULL,
    credited_at  TEXT    NOT NULL
);
CREATE TABLE coupons (
    code        TEXT    PRIMARY KEY COLLATE NOCASE,
    reward_type TEXT    NOT NULL,
    amount      INTEGER NOT NULL,
    used_by     INTEGER,
    used_at     TEXT
);
INSERT INTO coupons VALUES('LOCAL-COINS','COIN',50000,1,'2026-12-29 05:32:38');
INSERT INTO coupons VALUES('LOCAL-DIAMONDS','DIA',50,NULL,NULL);
CREATE TABLE card_packs (
    player_id   INTEGER NOT NULL REFERENCES players(player_id),
    product_key INTEGER NOT NULL,
    expires_at  TEXT    NOT NULL,
    PRIMARY KEY (player_id, product_key)
);
CREATE TABLE facebook_links (
    facebook_id TEXT    PRIMARY KEY,
    player_id   INTEGER NOT NULL UNIQUE REFERENCES players(player_id)
);
CREATE TABLE server_counters (
    name  TEXT PRIMARY KEY,
    value INTEGER NOT NULL
);
INSERT INTO server_counters VALUES('jackpot-pool',1500);
CREATE TABLE jackpot_wins (
    id        INTEGER PRIMARY KEY AUTOINCREMENT,
    player_id INTEGER NOT NULL,
    nickname  TEXT    NOT NULL,
    hand_name TEXT    NOT NULL,
    amount    INTEGER NOT NULL,
    won_at    TEXT    NOT NULL
);
CREATE TABLE hot_time_counts (
    player_id    INTEGER NOT NULL REFERENCES players(player_id),
    window_start TEXT    NOT NULL,
    hands        INTEGER NOT NULL DEFAULT 0,
    chest_paid   INTEGER NOT NULL DEFAULT 0,
    PRIMARY KEY (player_id, window_start)
);
INSERT INTO hot_time_counts VALUES(1,'2026-12-28 20:00:00',1,0);
CREATE TABLE tournament_results (
    id          INTEGER PRIMARY KEY AUTOINCREMENT,
    player_id   INTEGER NOT NULL REFERENCES players(player_id),
    week        TEXT    NOT NULL,
    grade       INTEGER NOT NULL,
    points      INTEGER NOT NULL,
    win_coins   INTEGER NOT NULL,
    finished_at TEXT    NOT NULL
);
INSERT INTO tournament_results VALUES(1,1,'2026-12-21 00:00:00',2,30,900,'2026-12-29 05:32:38');
CREATE TABLE tournament_rewards (
    player_id INTEGER NOT NULL REFERENCES players(player_id),
    week      TEXT    NOT NULL,
    coins     INTEGER NOT NULL,
    PRIMARY KEY (player_id, week)
);
CREATE TABLE cs_messages (
    msg_id    INTEGER PRIMARY KEY AUTOINCREMENT,
    player_id INTEGER NOT NULL REFERENCES players(player_id),
    from_desk INTEGER NOT NULL,
    message   TEXT    NOT NULL,
    sent_at   TEXT    NOT NULL,
    is_read   INTEGER NOT NULL DEFAULT 0
);
INSERT INTO cs_messages VALUES(1,1,0,'where are my coins','2026-12-29 05:32:38',1);
DELETE FROM sqlite_sequence;
INSERT INTO sqlite_sequence VALUES('players',2);
INSERT INTO sqlite_sequence VALUES('inbox',1);
INSERT INTO sqlite_sequence VALUES('gifts',1);
INSERT INTO sqlite_sequence VALUES('hand_settlements',2);
INSERT INTO sqlite_sequence VALUES('cs_messages',1);
INSERT INTO sqlite_sequence VALUES('tournament_results',1);
COMMIT;
