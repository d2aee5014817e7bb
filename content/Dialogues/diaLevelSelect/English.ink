INCLUDE CVFunctions.ink
VAR type = "Active"
VAR feedback = "Perfect"
VAR mistakeCount = 0
VAR veduzStays = false

// ---------------------------------------------------------------------------------------------------------------
// The first night: the intern reaches the ward.

=== OpeningCredsIntro
Zud: Well done, intern. The farmer went home with a steady heart.
Zud: You survived your first patient. That already puts you ahead of the last two interns.
{feedback:
- "VeryEarly": Zud: You press a bit <bold>early</bold>, by the way. Hearts hate being rushed.
- "SlightlyEarly": Zud: A touch early here and there. Nothing a night shift won't fix.
- "SlightlyLate": Zud: A touch late here and there. Nothing a night shift won't fix.
- "VeryLate": Zud: You press a bit <bold>late</bold>, by the way. Hearts hate waiting.
- "Missed": Zud: You let a few beats go by, by the way. A heart won't wait for you.
- else: Zud_happy: And your timing is clean. Suspiciously clean.
}
Zud: This is the main ward. Every patient here has a heart that keeps its own time.
Zud: Go left and right to walk the beds. Press to open a patient's heart monitor.
Zud_happy: First bed: the swordsman. He is waiting for you, very politely.
-> END

=== Headache
~ setDialogueType("Passive")
Zud_surprised: Intern! Stop pacing!
Zud: You are wearing a groove in the floor, and I just had it mopped.
-> END

=== MashingLockedLevel
Zud_angry: That patient is not ready for you yet.
Zud: Pressing harder does not make it readier. I have checked. Many times.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act one: the main ward.

=== Level_DojoTechno_New
Samurai: Doctor. My heart strikes whenever my sword does.
Samurai: The sword is very fast. I am worried.
Zud: Don't worry. We'll count it out together.
-> END

=== Level_DojoTechno_Passed
Samurai_happy: My blade and my heart agree again. I bow to you.
Zud: He bows to everyone. Take it anyway, it's a good bow.
{mistakeCount > 0:
    Samurai: You missed {mistakeCount} beats. A true student counts his failures.
    Zud: He means that kindly. I think.
}
-> END

=== Level_RaroveduZizedez_New
Zud: The swordsman is still awake. He trains at night, "when the shadows cannot watch".
Samurai: I have cut four candles and one curtain.
-> END

=== Level_RaroveduZizedez_Passed
Samurai_happy: Now I will sleep like a sheathed blade.
Zud: And the curtain goes on his bill.
-> END

=== Level_Intimate_New
Girl: Hi! I'm Zeveve. This is Denno. He fell off the climbing frame.
Boy: I didn't fall. I... landed early.
Zud: His heart skips every time she talks. Let's see why.
Zud: I mean, let's pretend we don't already know why.
-> END

=== Level_Intimate_Passed
Girl_happy: His heart is back to normal! Look, Denno, normal!
Boy_surprised: ...It just skipped again.
Zud: There's no cure for that one. Next bed.
-> END

=== Level_IntimateH_New
Zud: Denno is on the ward phone. With Zeveve. At this hour.
Boy: No, YOU hang up first.
-> END

=== Level_IntimateH_Passed
Boy_happy: She said goodnight twice.
Zud: Two goodnights. That's basically a wedding at his age.
-> END

=== Level_DojoVirezarod_New
Samurai: Doctor. My old master is in the next bed. He has not slept in forty years.
SamuraiBoss: Sleep is for the undisciplined.
Zud: Sleep is for everyone. Also, his heart is beating in three tempos at once.
Zud: Careful with this one. He hits back.
-> END

=== Level_DojoVirezarod_Passed
SamuraiBoss: Hm. The student's student has a steady hand.
SamuraiBoss_happy: Perhaps I will close one eye tonight. Only one.
Zud: That's a yes from him.
Zud: Good work, intern. The SVT ward upstairs is open now. Their hearts run fast.
-> END

=== Level_VirezarodHard_New
Zud: Virezarod has opened both eyes again. He is doing push-ups in the corridor.
SamuraiBossAlt: The night is when a master trains. Come, intern. Again.
-> END

=== Level_VirezarodHard_Passed
SamuraiBossAlt: ...Enough. You win. I will lie down.
SamuraiBossAlt_happy: Wake me in another forty years.
Zud: He's asleep. Actually asleep. Write down the time.
Zud: Intern, that was your last patient on this ward for now.
Zud: There's a new wing opening across the yard. I'll tell you on the way.
DOTHIS
~ doAct5Intro()
-> END

=== Level_LanternFeast_New
GirlCNY: Happy New Year! We brought lanterns for the whole ward!
BoyTangzhuang: I carried eleven of them.
Zud: Wonderful. Please keep them away from the oxygen.
-> END

=== Level_LanternFeast_Passed
GirlCNY_happy: That was the best New Year in a hospital ever!
BoyTangzhuang: It's the only New Year I've had in a hospital.
Zud: Then it's also the worst. Congratulations on both.
-> END

=== Level_Halloween_New
SamuraiPirate: Doctor. I have become a pirate.
Zud: It's a costume.
SamuraiPirate: A swordsman commits. I have also become a pirate.
-> END

=== Level_Halloween_Passed
SamuraiPirate_happy: The ship is saved. Trick or treat.
Zud: We don't keep sweets on the ward. Here's a tongue depressor.
SamuraiPirate: I accept your treasure.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act two: the SVT ward.

=== Level_Duza_New
HoodieBoy: Hey. Doc. Quick one. How many coffees is too many?
Zud: How many have you had?
HoodieBoy: Today or this morning?
-> END

=== Level_Duza_Passed
HoodieBoy_happy: Okay, it's calmer now. I can hear the song in my head again.
Zud: Which song?
HoodieBoy: Mine. It isn't finished. None of them are.
-> END

=== Level_Offhand_New
Zud: Tavo has his hood up again. That's never a good sign.
HoodieBoyAlternate: Bad gig. Three people came. One was the bartender.
-> END

=== Level_Offhand_Passed
HoodieBoyAlternate_happy: The bartender clapped, though. Loud, for one guy.
Zud: That's the spirit. Go to sleep.
-> END

=== Level_SVT_New
HoodieBoy: Doc, it's racing again. Like, too fast to play along.
Zud: That's the supraventricular kind. The heart takes a shortcut.
Zud: I could explain the electrical pathway in detail. I have diagrams.
HoodieBoy: Please don't.
-> END

=== Level_SVT_Passed
HoodieBoy_happy: That's it. That's the tempo. Thanks, doc.
Zud_happy: I'll leave the diagrams by your bed. In case you change your mind.
-> END

=== Level_Unreachable_New
Zud: Tavo is on the phone. He has been on hold for two hours.
HoodieBoyBlue: It's the record label. They love my demo. I think.
-> END

=== Level_Unreachable_Passed
HoodieBoyBlue_happy: They picked up! They said "who is this?", which is a start.
Zud: That's how every career begins.
-> END

=== Level_Brewin_New
BrewinBarista: I'm not a patient. I brought the coffee for bed four.
Zud: You're shaking the tray.
BrewinBarista: That's the fourteen-hour shift.
Zud: Sit down. You're a patient now.
-> END

=== Level_Brewin_Passed
BrewinBarista_happy: Okay. That's better. I can feel my hands again.
BrewinBarista: Tell nobody. Especially not my manager.
-> END

=== Level_Pomeranian_New
BrewinBarista: Night shift at the cafe. There's a dog outside who barks at exactly my heartbeat.
Zud: That is not a diagnosis I have a form for.
-> END

=== Level_Pomeranian_Passed
BrewinBarista_happy: The dog fell asleep. So did my manager. Best night in years.
-> END

=== Level_TideLullaby_New
Zud: Tavo and Mirel are in neighbouring beds now. They've been talking all evening.
HoodieBoy: She likes the same songs as me. The sad ones.
BrewinBarista: He hums when he's nervous. It's not terrible.
-> END

=== Level_TideLullaby_Passed
BrewinBarista_happy: He's asleep. He fell asleep mid-sentence.
BrewinBarista: It was about me, I think. He'll finish it tomorrow.
-> END

=== Level_TideLullabyH_New
Zud: Tavo and Mirel again. They are passing notes between the beds.
Zud: I can read them from here. They are mostly about sandwiches.
-> END

=== Level_TideLullabyH_Passed
HoodieBoy_happy: She drew a sandwich with a heart on it.
Zud: Pin that to the wall. It's the most romantic thing on this ward.
-> END

=== Level_Murmurs_New
HoodieBoy: Doc, I wrote Mirel a song. Is it okay if I play it on the ward?
Zud: Quietly.
HoodieBoy: It's a quiet song. It's about not being able to say things.
-> END

=== Level_Murmurs_Passed
BrewinBarista_happy: ...Okay, that was nice. Don't make me say it twice.
HoodieBoy_happy: She said it once! That's a first!
-> END

=== Level_Boss2_New
Zud: Tavo has a real gig tonight. The big one. His heart has noticed.
HoodieBoy: What if I freeze? What if I play the wrong song? What if nobody comes?
BrewinBarista: I'm coming. That's one.
-> END

=== Level_Boss2_Passed
HoodieBoy_happy: I played the whole set. Nobody threw anything!
BrewinBarista_happy: Somebody threw flowers. That was me.
Zud: New arrivals on the main ward, intern. And someone has been busy in the basement.
-> END

=== Level_Bitterness_New
Zud: Intern. Tavo is back. Bed nine, the dark end of the ward.
Zud: He won't talk to me. He won't talk to Mirel either.
HoodieBoyAlternate: There's nothing to talk about. It's just a heart. Fix it or don't.
-> END

=== Level_Bitterness_Passed
HoodieBoyAlternate: ...Sorry, doc. I was angry at the wrong people.
HoodieBoyAlternate: Mirel sent a sandwich. With a heart on it. I ate the heart first.
Zud: That's a good sign. Medically.
-> END

// ---------------------------------------------------------------------------------------------------------------
// The basement: guests and extras.

=== Level_BeansLeap_New
Zud: Someone left a pod of beans on the basement computer.
Zud: They have heartbeats. Three of them. I have stopped asking questions.
-> END

=== Level_BeansLeap_Passed
Zud_happy: All three beans are stable. I'll file them under "other".
-> END

=== Level_DazeZodAvodu_New
Irsa: We took a wrong turn at the finish line and ended up in your basement.
Noll: I'm a light bulb. I also have a heart. Don't ask how.
-> END

=== Level_DazeZodAvodu_Passed
Irsa_happy: Engine's purring again. Well, mine is. The car's still in pieces.
Noll_happy: I'll fix the car. You fixed me. Fair trade.
-> END

=== Level_Fizzwire_New
Dumo: Excuse me. I'm a toadstool, and I'm glowing more than usual.
Sefa: He's fine. I'm the witch. I just came for the lantern oil.
-> END

=== Level_Fizzwire_Passed
Dumo_happy: I'm back to my normal glow. Thank you.
Sefa: Pity. It was nice to read by.
-> END

=== Level_Ironclef_New
Beat: WE ARE IRONCLEF.
Ulmo: We wore the armour on stage. We can't get it off. Our hearts are very loud in here.
Zud: I'll get a can opener.
-> END

=== Level_Ironclef_Passed
Beat_happy: OUR HEARTS ARE IN TIME AND OUR ARMOUR IS STILL ON.
Zud: Half a success. I'll take it.
-> END

=== Level_Prismhold_New
Yarrow: Pardon the antlers. The princess needs a doctor.
Pemma: My heart sounds like glass. Everything in my castle does.
-> END

=== Level_Prismhold_Passed
Pemma_happy: It doesn't ring any more. It just beats. How strange and lovely.
Yarrow_happy: I'll plant something for your ward. Something that doesn't bite.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act three: back on the main ward.

=== Level_Garden_New
Farmer: Doctor! I brought my birds. They sing when my heart goes wrong.
Zud: And is it going wrong?
Farmer: They're singing, aren't they?
-> END

=== Level_Garden_Passed
Farmer_happy: Hear that? Quiet. The birds have gone to sleep.
Zud: Please take them home before the ward sister finds them.
-> END

=== Level_Lounge_New
Zud: The farmer can't sleep. He says the hospital is too quiet without the cows.
FarmerAlternate: I tried counting sheep. I only have cows.
-> END

=== Level_Lounge_Passed
FarmerAlternate_happy: Counted to four hundred cows. Slept right through the rooster.
-> END

=== Level_Classy_New
MrHalvek: Good evening, young doctor. Halvek. Fifty years married, seventy-nine years old.
MrHalvek: My heart has begun to dance without me. Most improper.
-> END

=== Level_Classy_Passed
MrHalvek_happy: Splendid. It keeps step again. I owe you a dance.
Zud: You don't have to.
MrHalvek: I insist. Later. When my hip allows.
-> END

=== Level_ClassyH_New
Zud: Mr. Halvek is wearing his good suit to bed. He says a gentleman is always ready.
MrHalvek: Ready for what, I couldn't tell you.
-> END

=== Level_ClassyH_Passed
MrHalvek_happy: Marvellous. I shall sleep in the jacket and keep the tie for morning.
-> END

=== Level_DizudezAzer_New
MrsHalvek: There you are. I'm his wife. He forgets to mention me, but he never forgets me.
MrHalvek: Our hearts beat together, you see. Today they do not.
Zud: Then we'll put them back in step.
-> END

=== Level_DizudezAzer_Passed
MrsHalvek_happy: Listen, dear. Together again.
MrHalvek_happy: Like the first dance. You stepped on my foot then too.
Zud: Intern... have you seen Veduz tonight? Her office light is on. It's always on.
-> END

=== Level_DizudezAzerH_New
Zud: The Halveks are arguing about who snores. Their hearts are arguing too.
MrsHalvek: He snores in waltz time.
-> END

=== Level_DizudezAzerH_Passed
MrsHalvek_happy: He's snoring again. In waltz time. I've missed it.
-> END

=== Level_Razizu_New
Zud: Intern, it's Veduz. She fell asleep over a chart and her heart is...
Zud: It's doing everything at once. She's been on shift for three days.
Veduz: I'm fine. I'm just resting my eyes. And my heart. Briefly.
-> END

=== Level_Razizu_Passed
Veduz_sad: ...All right. I heard it. I'm not fine.
Zud: You're going home. Tonight. Doctor's orders.
Veduz: I am the doctor.
Zud: Then you should know better. At least take a break.
Veduz: Fine. I'll get a drink from the machine. A small one.
DOTHIS
~ moveVeduzToVendingMachine()
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act four: the train.

=== Level_Heldbeats_New
MrsHalvek: I took the train to visit him and the train decided to visit my heart.
Zud: The carriage bumps on every sleeper. Your heart is counting them.
-> END

=== Level_Heldbeats_Passed
MrsHalvek_happy: That's better. I'll sit by the window and count the cows instead.
-> END

=== Level_Rollerdisco_New
Zud: Mrs. Halvek has found the night train's disco carriage.
MrsHalvek: Don't tell my husband. He'll want to come.
-> END

=== Level_Rollerdisco_Passed
MrsHalvek_happy: I haven't danced like that since the war. Either war.
-> END

=== Level_Invisible_New
Girl: Denno's heart stops skipping when he can't see me. So I'm hiding!
Boy: Where are you?
Girl: That's the point!
-> END

=== Level_Invisible_Passed
Boy_happy: I found her. My heart skipped. It's fine. I like it now.
-> END

=== Level_InvisibleH_New
Zud: Zeveve and Denno are playing hide-and-seek on a moving train. At night.
Zud: I would like to formally disapprove.
-> END

=== Level_InvisibleH_Passed
Girl_happy: Denno won! He found me in the luggage rack.
Zud: Please don't hide in the luggage rack.
-> END

=== Level_Pianola_New
Miner: Doctor. Keep the lamp on. I don't trust indoors.
Miner: There's a piano in the next carriage that plays itself. My heart follows it.
-> END

=== Level_Pianola_Passed
Miner_happy: Heart's back to a pickaxe rhythm. Steady. Good.
Miner: The lamp stays on.
-> END

=== Level_PianolaH_New
Zud: The piano is playing by itself in the dark. The miner is playing along with his heart.
Miner: It started it.
-> END

=== Level_PianolaH_Passed
Miner_happy: The piano lost. Don't tell it.
-> END

=== Level_Acquainted_New
Farmer: Doctor! This man has been in my seat since Thursday.
Miner: It's dark under that seat. I like it.
Zud: Your hearts are in sync. You're both too stubborn for it to be a coincidence.
-> END

=== Level_Acquainted_Passed
Farmer_happy: He's all right, this one. He knows about soil.
Miner_happy: Soil is just ceiling for someone else.
Zud: ...Intern. I just got a call from the main ward. Virezarod is awake again.
-> END

=== Level_Nightcap_New
Zud: The farmer and the miner are having a nightcap in the dining carriage.
Zud: It's warm milk. They've been arguing about cows for an hour.
-> END

=== Level_Nightcap_Passed
Farmer_happy: Friends for life, us.
Miner: Till the next station.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act five: the athlete ward.

=== Act5_Blockade
BrewinBarista: Sorry, no entry. I'm blocking this door and I'm not moving.
BrewinBarista: Tavo's had a bad night. He won't say it, but he needs someone.
BrewinBarista: Go and see him first. Then you can have your door back.
-> END

=== Act5_Start
Zud: Welcome to the athlete ward. It smells like liniment and ambition.
Zud: Star pitcher, number seven. He says he's fine. They all say they're fine.
-> END

=== Level_VedezAdova_New
Athlete: Doc! Rusko, number seven. I've got a big game in three days. Make it two.
Zud: Your heart is throwing curveballs.
Athlete: That's my arm. My heart's more of a fastball.
-> END

=== Level_VedezAdova_Passed
Athlete_happy: Heart's in the strike zone! I'm going to the game!
Zud: Rusko, your shoulder is still...
Athlete: Warming up! Coach! Where's my bag?
Zud_sighing: And he's off. Intern, follow him. Somebody has to.
DOTHIS
~ doAthleteWardTransition()
-> END

=== Level_Injury_New
Zud: Rusko threw one pitch too many. He's been carried back in.
AthletePhysio_sad: It's just a sting. It's a big sting.
-> END

=== Level_Injury_Passed
AthletePhysio: Okay. Okay. Maybe I rest. For one inning.
Zud: For six weeks.
AthletePhysio: For one very long inning.
-> END

=== Level_Zazovezizo_New
AthleteAlt: Away game tonight, doc. My heart plays away games badly.
Zud: You're not supposed to be playing any games.
AthleteAlt: I'm just watching! From the mound.
-> END

=== Level_Zazovezizo_Passed
AthleteAlt_happy: We won! I watched so hard.
Zud: Your shoulder disagrees.
-> END

=== Level_ZazovezizoH_New
Zud: Rusko is practising his throw in the corridor with a rolled-up sock.
AthleteAlt: It's a very fast sock.
-> END

=== Level_ZazovezizoH_Passed
AthleteAlt_happy: The sock is retired. Ten wins, no losses.
-> END

=== Level_AthleteTherapy_New
Zud: Physiotherapy. Rusko, the ice pack stays on this time.
AthletePhysio: It's cold.
Zud: That's what it's for.
-> END

=== Level_AthleteTherapy_Passed
AthletePhysio_happy: I lifted my arm! All the way up! Look!
Zud: Don't wave it at the nurse.
-> END

=== Level_HalveksTango_New
MrHalvekTango: Young doctor. I promised you a dance. My hip has agreed.
MrsHalvekTango: He practised in the physio room. Frightened three footballers.
-> END

=== Level_HalveksTango_Passed
MrHalvekTango_happy: Fifty years, and she still leads.
MrsHalvekTango_happy: Somebody has to.
-> END

=== Level_AthleteFinale_New
Athlete: It's the final, doc. Last game of the season. Everybody's coming.
Zud: Your arm is better. Your heart isn't sure.
Athlete: My heart's never sure. That's why it's fun.
-> END

=== Level_AthleteFinale_Passed
Athlete_happy: Strike three! Did you see it? The whole stadium saw it!
Zud_happy: The whole hospital heard it. The elevator's been fixed, by the way. Going up?
-> END

=== Level_CorvelleWeightlifter_New
Bodybuilder: Doctor. I will not put the dumbbell down.
Zud: Nobody asked you to.
Bodybuilder: Good. Spot me.
-> END

=== Level_CorvelleWeightlifter_Passed
Bodybuilder_happy: New record. My heart did the counting.
Zud: You can put it down now.
Bodybuilder: No.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act six: the records room.

=== Act6_Start
Zud: The elevator works! For the first time since I was hired.
Zud: It goes up to the records room. Nobody goes up there. Something in there hums.
-> END

=== Act6_ZeveveDuet_Appears
Girl: Doctor! Up here! I brought a friend from the rink.
Ovela: Hi. I skated in. Someone said no skating. I didn't hear them.
Zud: That was me. I said it four times.
-> END

=== BitternessRecordsRoomWarning
Zud: Intern, before you go up there. Tavo is still down in the SVT ward.
Zud: He's in a bad way. He asked for you, which he never does.
-> END

=== Level_ZeveveDuet_New
Ovela: Our hearts are racing. We just did a duet on skates.
Girl: Denno watched. His heart is racing too, but he's over there.
-> END

=== Level_ZeveveDuet_Passed
Girl_happy: We're doing it again at the school show!
Ovela_happy: I'm bringing wheels for Denno.
Zud: Please bring him a helmet too.
-> END

=== Level_DoruvRave_New
Doruv: I am the director of this hospital. I am here for a routine inspection.
Zud: Sir, why is there music coming out of the records room?
Doruv: Routine music.
-> END

=== Level_DoruvRave_Passed
Doruv: Your work is... acceptable.
Zud_happy: That's the nicest thing he's said in eight years.
Doruv: Don't get used to it.
-> END

=== Level_DoruvPerformance_New
Doruv: The board has asked me to give a speech. In public. With a microphone.
Doruv: My heart has asked me not to.
-> END

=== Level_DoruvPerformance_Passed
Doruv: They applauded. I have no idea what I said.
Zud: You said "thank you" eleven times.
Doruv: Then I was very grateful.
-> END

=== Level_VeduzsReckoning_New
Zud: Intern. Veduz came back. She never went home.
Veduz: I went home. I stood on the doorstep. I came back.
Veduz: Every heart in this city, and I can't hear my own.
-> END

=== Level_VeduzsReckoning_Passed
Veduz: ...There it is. My own heart. It's quieter than I thought.
{veduzStays:
    Veduz_happy: I'm staying. But I'm taking weekends. Both days.
    Zud_happy: I'll write it on the rota. In pen.
- else:
    Veduz: I think I need to leave for a while. Somewhere far.
    Zud_sad: ...Send a postcard. Not a chart.
}
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act seven, the void and the rooftop.

=== Level_Blurred_New
Zud: There's someone in the records room. He's been there all night, writing.
Jorn: I have three unfinished books. One of them is about this hospital.
Jorn: I can't finish any of them. My heart won't sit still long enough.
-> END

=== Level_Blurred_Passed
Jorn: I wrote a page. A whole page. It's about a doctor who doesn't go home.
Zud: I know someone like that.
Jorn: Everybody does.
-> END

=== Level_Montage_New
Zud: Intern. The elevator has a button I've never seen. It says "down", then "further".
Zud: It opens onto the old ward. The one they closed. Something is beating down there.
-> END

=== Level_Montage_Passed
Veduz: We're all here. Every one of them. Every heart you fixed.
Zud_happy: We did that. Mostly you. A little bit me.
-> END

=== Level_Montage2_New
Zud: The old ward again. Tavo's music is still playing down here.
Zud: It's playing everything we've heard tonight, all at once.
-> END

=== Level_Montage2_Passed
Veduz_happy: That's the last one. Every monitor in the hospital is beating in time.
Zud: Come on. The director wants to see us. He's smiling. I'm worried.
-> END

=== Level_AllTogether_New
Zud: Everyone's on the rooftop. Patients, staff, the birds, the beans.
Veduz: The whole city is down there. Listen. It keeps time.
-> END

=== Level_AllTogether_Passed
Veduz_happy: Good shift, intern.
Zud_happy: Same time tomorrow?
-> END

=== Level_ArtExercise_New
Samurai: The art room. I have been asked to paint with my sword.
Zud: You've been asked to paint with a brush.
Samurai: I will try to understand the brush.
-> END

=== Level_ArtExercise_Passed
Samurai_happy: It is a painting of a heart. It is also a cut in the canvas.
Zud: It's very good. We'll hang it somewhere safe.
-> END

=== Level_GlimmerrunOne_New
Kiv: Delivery for the doctor! One heart monitor, express. Sign here.
Zud: That's our monitor. You just took it from the ward.
Kiv: Then sign here to send it back.
-> END

=== Level_GlimmerrunOne_Passed
Kiv_happy: Delivered and back in one piece! My heart's still sprinting though.
-> END

=== Level_GlimmerrunTwo_New
Kiv: Second delivery. The parcel is ticking. In time with my heart.
Zud: Please put the parcel down.
-> END

=== Level_GlimmerrunTwo_Passed
Kiv_happy: It was a clock! A nice one. For the ward.
-> END

=== Level_GlimmerrunThree_New
Kiv: Last delivery of the night. It's a big one. It's me. I'm delivering myself to bed.
-> END

=== Level_GlimmerrunThree_Passed
Kiv_happy: Delivered. Signing off. Goodnight, doctor!
-> END

// ---------------------------------------------------------------------------------------------------------------
// Things on the wards.

=== VeduzChair_Normal
Veduz: Don't look at me like that. I'm on my break.
Veduz: I've been on my break for ten minutes. It's the longest one I've ever had.
-> END

=== VeduzChair_Hard
Veduz: The night shift. My old friend.
Veduz_happy: I'm only sitting here. Sitting is allowed. I asked Zud.
-> END

=== Janitor_Robot
Janitor: BEEP. I AM THE NEW JANITOR. I AM A BUCKET. I AM ON A WHEEL.
Janitor: THE OLD JANITOR IS ON HOLIDAY. HE LEFT THIS NOTE: "DON'T TRUST THE BUCKET."
-> END

=== Janitor_Default
Janitor: Evening. Mind the wet floor. It's always wet. I've made my peace with it.
-> END

=== Janitor_DojoTechno
Janitor: That swordsman cut my mop in half. Very neatly. He apologised for ten minutes.
-> END

=== Janitor_Intimate
Janitor: Those two kids left notes under every pillow. I've read them all. Sweet.
-> END

=== Janitor_DojoVirezarod
Janitor: The old master asked me to teach him to mop. He mops in three tempos.
-> END

=== Janitor_Brewin
Janitor: That barista left me a coffee. Nobody ever leaves me a coffee.
-> END

=== Janitor_Boss2
Janitor: I found a guitar pick in the sink. I'm keeping it.
-> END

=== Janitor_Razizu
Janitor: Doctor Veduz finally took a break. I've been waiting eleven years to mop her office.
-> END

=== Janitor_AthleteFinale
Janitor: There's a baseball in the ceiling. I'm leaving it. It's art now.
-> END

=== Janitor_Garden
Janitor: Feathers under every bed. I'm not asking. I'm just sweeping.
-> END

=== Janitor_Heldbeats
Janitor: I mop the train too, you know. Nobody thanks you for mopping a moving floor.
-> END

=== Janitor_VedezAdova
Janitor: That pitcher asked me to catch for him. I caught three. The fourth caught me.
-> END

=== Janitor_ZeveveDuet
Janitor: Skate marks all the way up the stairs. Up the stairs. How?
-> END

=== Janitor_VeduzsReckoning
{veduzStays:
    Janitor: Doctor Veduz said good morning to me. Eleven years. First time.
- else:
    Janitor: Her office is empty. I mopped it anyway. Felt wrong not to.
}
-> END

=== Janitor_Blurred
Janitor: The writer asked me for a story. I told him about the mop. He cried.
-> END

=== Janitor_Montage
Janitor: I used to mop the old ward. Down there. Don't go down there. Or do. I'm not your boss.
-> END

// The old ward: three things left behind.
=== VoidItem1
Zud: <sticky>A mop. It's been down here a long time.</sticky>
-> END

=== VoidItem1_Dialogue
Zud: It's still damp. Someone kept mopping after they closed the ward.
Zud: ...I know exactly who.
-> END

=== VoidItem2
Zud: <sticky>An old tape of hospital music. It's labelled "do not play".</sticky>
-> END

=== VoidItem2_Dialogue
Zud: Tavo would love this. He'd play it immediately.
Zud: I'm putting it in my pocket. Not to play. Just to have.
-> END

=== VoidItem3
Zud: <sticky>A heart monitor. The first one this hospital ever had.</sticky>
-> END

=== VoidItem3_Dialogue
Zud: It's still on. It's still beating. Nobody's attached to it.
Zud: Intern... something down here wants to be heard. Let's listen.
-> END

// What now and then comes by after the player arrives.

=== EasterEggMouse
Zud: Oh, that's Dr. Whiskers. He does his rounds at the same time as us.
Zud: Don't tell the janitor. He thinks the crumbs are a draught.
-> END

=== EasterEggPigeon
Zud: Every night she taps on the glass at the same spot. Like she's checking a pulse.
Zud: Steady rhythm, too. Better than some of our patients.
-> END

=== EasterEggBalloon
Zud: Somebody's get-well balloon got away. Someone down there just got well enough to let go.
Zud: I'm choosing to believe that. It's been a long shift.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Practice rounds: Zud warms the intern up before a patient's first session.

=== Level_Tutorial_1_New
Zud: Before the swordsman, a practice round. Just you, me and one steady beat.
Zud: Listen first. Press when it feels right.
-> END

=== Level_Tutorial_1_Passed
Zud_happy: Not bad for a first practice.
Zud: Now let's try it on a real heart. He's waiting, very politely.
-> END

=== Level_Tutorial_2_New
Zud: A quick practice before the kids. Denno's heart skips, so we practise the skip first.
-> END

=== Level_Tutorial_2_Passed
Zud_happy: You caught the skip.
Zud: Zeveve will be thrilled. Denno, less so.
-> END

=== Level_Tutorial_EighthDelay_New
Zud: The old master's heart lags behind itself.
Zud: Let's practise the late beat before he notices.
-> END

=== Level_Tutorial_EighthDelay_Passed
Zud_happy: Good, you waited for it.
Zud: He will still say you were early.
-> END

=== Level_Tutorial_3_New
Zud: Mr Halvek's heart dances now.
Zud: A little practice first, so you can keep up with it.
-> END

=== Level_Tutorial_3_Passed
Zud_happy: Light on your feet.
Zud: Mr Halvek would call that proper.
-> END

=== Level_Tutorial_DizudezAzer_New
Zud: Two hearts, one rhythm. In theory.
Zud: Let's practise hearing both before we see the Halveks.
-> END

=== Level_Tutorial_DizudezAzer_Passed
Zud_happy: You kept them both.
Zud: Mrs Halvek will be pleased. Mr Halvek will pretend not to be.
-> END

=== Level_Tutorial_OneshotIntro_New
Zud: Up here a heart gives you one beat and expects you to catch it.
Zud: Let's practise that.
-> END

=== Level_Tutorial_OneshotIntro_Passed
Zud_happy: One beat, one press.
Zud: Tavo drinks more coffee than that, but it's a start.
-> END

=== Level_Tutorial_Oneshot_New
Zud: Tavo's heart takes shortcuts.
Zud: We'll practise the short ones before it races.
-> END

=== Level_Tutorial_Oneshot_Passed
Zud_happy: You didn't flinch. Good.
Zud: His heart will.
-> END

=== Level_Tutorial_Duza_New
Zud: A practice before the two of them. Slow beats, long waits.
Zud: Don't fall asleep.
-> END

=== Level_Tutorial_Duza_Passed
Zud_happy: Steady as a lullaby.
Zud: Now go, before Tavo and Mirel find another sad song.
-> END

=== Level_Tutorial_Boss2_New
Zud: Tavo's big night. One last practice before the gig, for both of your nerves.
-> END

=== Level_Tutorial_Boss2_Passed
Zud_happy: You're ready.
Zud: Whether Tavo is ready is another question.
-> END
