"""Every spoken line of the game: praise while a tool works well, scolding when the customer is hurt or
displeased. The game shows the text while the line plays, so text and clip come from this one table."""

# name -> text; "praise_*" lines are the positive list, "scold_*" the negative one.
PRAISE = {
    "praise_great_job": "Great job!",
    "praise_perfect": "Perfect!",
    "praise_so_pretty": "Oh, so pretty!",
    "praise_amazing": "Amazing!",
    "praise_love_it": "I love it!",
    "praise_nice_work": "Nice work!",
    "praise_beautiful": "Beautiful!",
    "praise_wonderful": "Wonderful!",
}

SCOLD = {
    "scold_ouch": "Ouch!",
    "scold_careful": "Careful!",
    "scold_that_hurts": "Ow, that hurts!",
    "scold_gently": "Gently, please!",
    "scold_watch_it": "Hey, watch it!",
}

# The customer's voice: a light female variant, a little higher and slower than the default.
VOICE = "en-us+f3"
SPEED_WPM = 150
PITCH = 62
