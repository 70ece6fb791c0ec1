// Rosewood — Chapter 3: "Under the Clock"
// Build: python3 tools/story/build_story.py content/stories/src/en/CHAPTER3.story content/stories/en/CHAPTER3.txt

== Start
N: Chapter 3. Under the Clock.

== Piano
> DHOUSE TANIA DANIEL
> @ TANIA -2.6
> @ DANIEL 2.6
{DEFAULTCLOTHES} N: DANIEL's house was all glass and quiet, with a black piano in the middle like a sleeping animal.
D: He told me everything last night. My grandfather. He talked for two hours. He never talks for two minutes.
D: (SAD) His father got a job in the city. On the night of the first ball, right after he played, his father was at the door with the car running.
D: He couldn't even say goodbye. So he wrote a letter, put it in the music box he'd made for her, and gave it to his best friend to deliver. Arthur Bell.
T: (SURPRISED) Bell? Like Mr. Bell's shop?
D: Mr. Bell's uncle. He died this spring. His house was cleared, and everything went to the shop. Including one music box, never opened.
T: (SAD) He never gave it to her. For sixty years.
D: (THINKING) My grandfather thinks Arthur loved her too. And for sixty years he believed Rose got his letter and chose not to answer.
{THINKING} T: (SAD) And GRANDMA believed he never came. Two people waiting for each other in two different cities.
D: He wants to see her. And he's terrified. He says she has a whole life, and he can't walk into it sixty years late.
T: (THINKING) So how do we get them under that clock?
* Make a plan: the ball, at midnight -> PlanBall
* Let them decide for themselves -> LetThemDecide

== PlanBall
T: (HAPPY) The ball. Midnight. Under the clock. Exactly where he asked her. You play the song, and GRANDMA walks in. I'll get her there.
D: (HAPPY) That's either the most romantic plan in history or a very public disaster.
T: In Rosewood, those are the same thing.
-> Decorate

== LetThemDecide
T: We can't push them. But we can open a door. Tell your grandfather the time and the place, and I'll tell GRANDMA. The rest is theirs.
D: (SHY) That's very wise. Are you always this wise, or only on Sundays?
T: (HAPPY) Only in other people's houses. At home I eat cereal out of a mug.
-> Decorate

== Decorate
> PARTYH TANIA MIKE
> @ TANIA -2.6
> @ MIKE 2.6
N: The day before the ball. The town hall ballroom was full of ladders, silver stars and the committee's nervous energy.
M: (HAPPY) Decoration team, reporting for duty. I've hung forty stars. Thirty of them are facing the right way.
T: MIKE, we need the lights off at midnight. Just for a minute. And a spotlight on the clock.
M: (SURPRISED) A romantic blackout? For your grandma? TANIA, that's the best idea anyone's had since the duck.
> @ RACHEL 10
> @ RACHEL 5 9
R: (ANGRY) Nobody touches the lights. The lights are on my schedule. My laminated schedule.
T: RACHEL. Sixty years ago, two people were supposed to meet under that clock. They missed each other. Tomorrow they can have a second chance.
R: (THINKING) ...A second chance. Under the clock. At the sixtieth ball.
R: (SAD) That's annoyingly beautiful. Fine. Midnight, lights down, spotlight up. But I'm adding it to the schedule.
> @ RACHEL 11 9
M: She's got a heart. I've seen it. It's laminated, but it's there.
M: (SHY) So... everyone's going home. We could stay a bit. Finish the last stars. Or not finish them. Just... stay.
T: (THINKING) The empty ballroom, the silver stars, and MIKE...
* Stay behind with MIKE in the empty ballroom [20] -> StayMike
* Go home and get some sleep -> SleepEarly

== StayMike
> @ TANIA -1.4 3
> @ MIKE 1.4 3
> # 6 2
N: When everyone had gone, MIKE found a little radio and put on something slow. The stars turned gently above them.
M: Practise dance. For tomorrow. So I don't step on you in front of the whole town.
N: He stepped on her twice. She laughed both times, and the second time she didn't let go of his hand.
M: (SHY) TANIA, can I tell you something? When you were away this summer, I realised Rosewood's not my favourite place. You are.
{THINKING} T: (SHY) Oh. Oh no. Oh... yes?
M: (SHY) You don't have to say anything. I just didn't want to be sixty years late.
> # 10 2
-> GetReady

== SleepEarly
T: Sleep. A ball needs me awake. And you need to fix the ten stars that are upside down.
M: (HAPPY) They're not upside down. They're unique. Goodnight, TANIA.
-> GetReady

== GetReady
> HHOUSE TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
H: (HAPPY) The day of the ball. Sit. Don't talk. I'm an artist and you are my canvas.
H: Hair, make-up, the works. Tonight you're not going to the ball. Tonight the ball is coming to you.
{CALL INCOMING} MU: (HAPPY) Is it on? Are you wearing it? Send me a photo. I'm on shift, I'll show the whole ward.
{CALL} T: MUM, I'm not even dressed yet. HELEN is still negotiating with my hair.
{CALL} MU: Then send me two photos. Your grandma was the belle of the first ball, you know. It runs in the family.
{CALL} T: (SHY) Thanks, MUM. Go and save lives. I'll send the photos.
{CHANGEROOM} N: Get ready for the winter ball: choose your hair and make-up.
H: (HAPPY) Look at you. I'd cry, but I've just done my mascara, and it was a journey.
{KNOCKING} N: Someone knocked at the front door — three quick knocks, then one nervous one.
> @ JAKE 10
> @ JAKE 5 8
J: (SHY) HELEN. I brought you a flower for your wrist. And a poem. The poem is one line. I promised myself, one line.
H: ...And?
J: (SHY) "You are the best thing that ever happened to a boy who rhymes badly."
H: (SHY) JAKE. That's... I'm not crying. My mascara is crying. Take me to the ball.

== Ball
{CHANGECHARSCLOTHESBALL} > PARTYH TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
N: The ballroom glowed. Silver stars, warm lamps, and above it all the great town hall clock, its hands at half past nine.
H: (SURPRISED) TANIA. Everyone is looking at you. Actually looking. A boy just walked into a pillar.
N: HELEN gave TANIA a little push in the back and vanished into the crowd towards JAKE.
> @ HELEN 10 6
> ^ 4 3
> @ DANIEL 6.6
> @ MIKE 2.6 6
N: On the stage, DANIEL sat at the piano in a dark suit. And by the pillar, rubbing his forehead, stood MIKE.
M: (SURPRISED) Wow. I mean. Hi. I walked into a pillar. The pillar is fine. I'm fine. You look... wow.
D: (HAPPY) He's been saying "wow" for a minute. I think it's the only word he has left.
> ^ 0 3
T: (THINKING) The first dance is about to begin. Who do I choose?
* Slow dance with MIKE under the stars [30] -> FirstMike
* Join DANIEL at the piano [30] -> FirstDaniel
* Dance with all your friends -> FirstFriends

== FirstMike
> @ MIKE 1.4 6
> @ TANIA -1.4 3
> # 6 2
N: MIKE held out his hand like he'd practised it in the mirror. He had. HELEN had filmed it.
M: (SHY) I'll try not to step on you. I can't promise. My feet have never seen you in that dress before.
N: They turned slowly under the silver stars. For three whole minutes, MIKE didn't make a single joke.
M: (SHY) You're the only person I've ever wanted to be quiet with.
> # 10 2
-> Midnight

== FirstDaniel
> @ MIKE 11 6
> ^ 4 3
> @ TANIA 3.6 5
N: She climbed the steps of the stage and sat beside him on the bench. The whole ballroom went quiet.
D: (SURPRISED) You're really doing this? In front of everyone?
T: (HAPPY) You said I play like I'm telling someone a secret. Let's tell them one.
N: They played a waltz together, four hands, and for the first time in his life DANIEL missed a note because he was smiling.
D: (SHY) Don't tell anyone. I'll deny it. I'll get RACHEL to laminate the denial.
> ^ 0 3
-> Midnight

== FirstFriends
> @ HELEN 4.6 8
> @ JAKE 8 8
N: TANIA grabbed HELEN, HELEN grabbed JAKE, and JAKE grabbed a very surprised RACHEL on the way past.
H: (HAPPY) This is the best dance of my life and JAKE has stepped on me nine times.
J: (HAPPY) Ten. One was a poem about your foot.
N: MIKE joined in with the Robot. DANIEL played faster to keep up. Somewhere, TEACHER was dancing too, very badly, very happily.
> @ HELEN 10 8
> @ JAKE 11 8
-> Midnight

== Midnight
{CHANGECHARSCLOTHESBALL} > DHALL TANIA
{SUSPENSESTART} N: Half past eleven. TANIA slipped out to the dining hall next door, where the committee kept its coats and its nerves.
{SMS} T: GRANDMA, are you here?
{SMS} G: I'm at the side door, in my good coat. TANIA, this is silly. I'm seventy-seven. I should be in bed with a crossword.
{SMS} T: You promised. Just one look at the clock. Please.
{SMS} D: He's here. He's been standing in the car park for ten minutes. He's practising what to say. Out loud. To a lamppost.

== Clock
{CHANGECHARSCLOTHESBALL} > PARTYH TANIA GRANDMA
> @ TANIA -3.4
> @ GRANDMA 0
N: At one minute to midnight, the lights went down. RACHEL, at the switch, was crying onto her clipboard.
N: A single spotlight found the great clock. Its hands closed together like two people finally meeting.
N: And the clock began to strike twelve.
N: On the stage, DANIEL began to play — not the second half this time, but the whole song, from the very first note.
G: (SURPRISED) That's... that's my song. Nobody knows that song.
N: On the far side of the ballroom, a tall old man in a grey suit stepped into the light, holding a single rose.
G: (SAD) David?
N: "Rose," he said. "I'm sorry I'm late. I got lost for a while."
G: (HAPPY) Sixty years, David. Sixty years, and you still can't tell the time.
{SUSPENSEEND} N: The last note of the song rang out under the clock. And Rose and David danced, slowly, as if nobody had ever stopped the music.
{THINKING} T: (HAPPY) Found you.

== Messages
N: The lights came back up. People were clapping and crying and asking who the old couple were. Then her phone buzzed. Twice.
{SMS} M: Meet me outside by the fountain? There's something I should have told you when we were nine.
{SMS} D: Don't leave yet. I wrote a third half of the song. It has no ending yet. It's for you.
{THINKING} T: (SHY) Two messages. Two doors. And midnight isn't over yet.

== CHAPTEREND
N: One love story found its ending tonight. Hers is only beginning. To be continued.
