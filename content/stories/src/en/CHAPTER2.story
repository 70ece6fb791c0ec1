// Rosewood — Chapter 2: "Half a Song"
// Build: python3 tools/story/build_story.py content/stories/src/en/CHAPTER2.story content/stories/en/CHAPTER2.txt

== Start
N: Chapter 2. Half a Song.

== Morning
> INHOUSE TANIA
{DEFAULTCLOTHES} N: Morning. The music box sat on the breakfast table between the cereal and the jam, like a small red question.
{CALL OUTGOING} T: Come on, GRANDMA. Pick up...
{CALL} G: Hello? If you're selling windows, I have plenty, thank you.
{CALL} T: GRANDMA, it's me. I've got your clock. And I found something at Mr. Bell's. A music box, with a letter for someone called Rose.
{CALL} G: (SAD) ...What does the letter say?
{CALL} T: "The rest of the song is yours, when you find me. Under the clock, on the night of the winter ball." It's signed D.
{CALL} G: (SAD) Bring it to me on Saturday, dear. And TANIA — don't play it for anyone. Not yet.
{THINKING} T: (SAD) Too late, GRANDMA. Half of Rosewood heard it last night.

== Yard
> SCHOOLYARD TANIA HELEN
> @ TANIA -3.4
> @ HELEN 3.4
H: (HAPPY) Detective meeting, day one. I made a board. It has string on it. Real string.
H: Suspects for the midnight pianist. One: a ghost. Two: DANIEL. Three: a ghost called DANIEL.
> @ MIKE 9
> @ MIKE 0 7
M: (HAPPY) Morning, detectives! Good news. I posted a photo of the music box last night. For the investigation.
T: (ANGRY) MIKE! GRANDMA wants it kept quiet!
M: (SAD) It got four hundred likes and a comment from my aunt that just says "lovely". I'm so sorry. Also, very popular.
H: Focus. Who in this town plays the piano at ten at night? Who just moved here? Who has the hands of a sad poet?
T: (THINKING) She's got a point. But still...
* Agree: it has to be DANIEL -> SuspectDaniel
* Defend him: lots of people play the piano -> DefendDaniel

== SuspectDaniel
T: It's DANIEL. It has to be. He knew about the clock tower being out of tune. Who notices that?
M: (THINKING) A weirdo. Or a genius. Or a weird genius. I'm not jealous. I'm just asking questions. Jealously.
-> Party

== DefendDaniel
T: Half the town took piano lessons. MIKE, you took piano lessons.
M: (SHY) For three weeks. I called the black keys "the sneaky ones". The piano and I agreed to see other people.
-> Party

== Party
{SMS} J: Group message!! My parents are at a cheese festival all weekend. Party at my house, Friday night!!
H: JAKE just texted the whole school. He texted the teachers. He texted TEACHER.
M: Friday. You're coming, TANIA. Everyone's coming. Rumour says even the piano guy.
{SCHOOLRINGING} N: The bell cut the detective meeting short. HELEN rolled up her string with the dignity of a real professional.

== Hall
> PERHALL DANIEL
> @ DANIEL 2.6
N: After school, TEACHER sent TANIA to find her history partner. The performance hall was dark, except for one lamp over the stage.
{SUSPENSESTART} N: Someone was playing the piano. Softly. The same melody from the rooftops — the second half of the song.
> @ TANIA -2.6 3
T: It was you. Last night, ten o'clock, over the rooftops. That was you.
D: (SURPRISED) TANIA. How long have you been standing there?
D: (SHY) My window faces your street. I heard a music box. I knew the tune, so I... finished it. I'm sorry. It felt like someone asking a question.
T: How do you know it? That song is sixty years old.
D: (THINKING) My grandfather used to hum it when I was small. Only the second half. He said he'd forgotten how it starts.
N: TANIA took the little box out of her bag and turned the key. The first nine notes filled the empty hall.
{SUSPENSEEND} D: (SURPRISED) That's it. That's the part he never sang. Where did you get this?
T: (THINKING) Do I tell him everything?
* Show him the letter -> ShowLetter
* Keep the letter to yourself -> KeepLetter

== ShowLetter
N: She unfolded the letter and gave it to him. DANIEL read it very slowly, the way people read something that might break.
D: "— D." My grandfather's name starts with a D. So does half the phone book. So does mine.
T: Would he talk about Rosewood?
D: (SAD) He never does. He grew up here, but he's never once told a story about it. Then last spring he said we had to move back. He didn't say why.
-> Partners

== KeepLetter
T: I found it in an antique shop. It belonged to someone in Rosewood. That's all I know.
D: (THINKING) Then you have the first half of a song, and I have the second. That's either a coincidence or a very slow love story.
D: (SHY) I don't believe in coincidences. I believe in out-of-tune clock towers.
-> Partners

== Partners
D: (HAPPY) Our history project needs "a real object from Rosewood's past". We have one. It sings. Shall we find out whose it is, partner?
> @ RACHEL 10
> @ RACHEL 5 9
R: DANIEL! There you are. The winter ball needs a pianist. Twenty minutes. You, the big stage, the whole town watching.
D: (NORMAL) I'll think about it.
R: (HAPPY) Wonderful, that's a yes. TANIA, you're on decorations with MIKE. Don't argue. I've already laminated it.
> @ RACHEL 10 9
D: Is she always like that?
T: Since nursery. She organised the sandpit.
D: (HAPPY) I believe it. ...I could show you the whole song, if you like. On the piano. It's easier than it looks.
T: (THINKING) Me, a piano, and DANIEL in an empty hall...
* Learn the song with DANIEL at the piano [20] -> Lesson
* Say goodbye and go home -> GoHome

== Lesson
> @ TANIA 0.8 3
> @ DANIEL 2.8 3
> # 6 2
N: They sat side by side on the narrow piano bench. DANIEL put her right hand on the keys, very carefully, like it was made of glass.
D: First note. This one. Don't look at me, look at the keys.
T: (SHY) I'm not looking at you.
D: (HAPPY) You are. It's fine. I'd look at me too, I have excellent posture.
N: Nine notes, her hands. The rest, his. For a moment the two halves of the song met in the middle and were one.
D: (SHY) You're not bad. You play like you're telling someone a secret.
{THINKING} T: (SHY) My heart is playing a completely different song. A much faster one.
> # 10 2
D: (HAPPY) Same time next week? For the project. Obviously. Only for the project.
-> Mall

== GoHome
T: Another time. I have to get GRANDMA's clock home before it stops out of spite.
D: (HAPPY) Another time, then. I'll keep the second half warm.
-> Mall

== Mall
> MALL TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
H: (HAPPY) Thursday. Party minus one. I have found THE dress. Don't say anything. Just look.
N: HELEN held up a red dress that shimmered under the glass roof like a fire that had learned good manners.
T: (SURPRISED) HELEN, that costs more than my bike.
H: Your bike doesn't make boys forget their own names. This does. I've tested it. On a mannequin.
T: (THINKING) It is beautiful. But it really is expensive...
* Buy the red dress [25] -> RedDress
* Wear my own clothes -> OwnClothes

== RedDress
T: (HAPPY) Fine. Fine! Give it to me before I come to my senses.
N: Friday night. The red dress fitted like it had been waiting for her. HELEN and MIKE, not to be outdone, had dressed up too.
{CHANGECHARSCLOTHES} > PARTY TANIA HELEN
-> PartyStage

== OwnClothes
T: I'll wear my own things. If a boy forgets his name, I want it to be my fault, not the dress's.
H: (SAD) That's annoyingly wise. Fine. But I'm doing your hair.
N: Friday night. Her own favourite outfit, HELEN's hair magic, and her own two feet.
-> JakeParty

== JakeParty
> PARTY TANIA HELEN
== PartyStage
> @ TANIA -3.4
> @ HELEN 3.4
N: JAKE's house had fairy lights on every surface that would hold them, and some that wouldn't. The music was loud enough to feel in your teeth.
> @ JAKE 10
> @ JAKE 0.2 8
J: (HAPPY) HELEN! You came! I wrote you a new poem. This one doesn't rhyme anything with melon.
H: ...What does it rhyme with?
J: (SHY) Nothing. It's free verse. It's about how you laugh like a car alarm, but in a good way.
H: (SHY) That's... actually kind of sweet. Don't ruin it. Come and dance before you ruin it.
> @ HELEN 11 8
> @ JAKE 12 8
T: (THINKING) Alone at a party. Classic. Where now?
* Find MIKE on the dance floor -> DanceMike
* Look for DANIEL by the window -> WindowDaniel
* Check on RACHEL, sitting by herself -> RachelAlone

== DanceMike
> @ MIKE 9
> @ MIKE 2.6 8
M: (HAPPY) There you are! Come on. I've been practising my moves. I have two. The Robot and the Other Robot.
N: They danced badly and happily, and MIKE spun her so fast she laughed until she had to hold on to his arm.
M: (SHY) You look really... I mean. You look like you. But more. That came out wrong. Everything I say to you tonight comes out wrong.
T: (HAPPY) It came out fine, MIKE.
-> WalkHome

== WindowDaniel
> @ DANIEL 9
> @ DANIEL 2.6 5
D: I don't really do parties. I do standing near parties. It's a very specialised skill.
T: What's the secret?
D: (HAPPY) Hold a drink you don't want, and nod at the music like you have opinions about it.
D: (SHY) I'm glad you came, though. I was hoping you would. For the project. Mostly.
T: (SHY) Mostly?
-> WalkHome

== RachelAlone
> @ RACHEL 9
> @ RACHEL 2.6 4
R: (ANGRY) If you're here to laugh at me sitting alone, get in the queue. It's short. It's just you.
T: I'm not laughing. Are you okay?
R: (SAD) I organise everyone's fun and nobody ever asks me to dance. Do you know how many ball committees I've run? Four. Do you know how many balls I've danced at?
T: RACHEL... none?
R: (SAD) Not one. Don't tell anyone. I'll deny it. I'll laminate the denial.
-> WalkHome

== WalkHome
> STREETNIGHT TANIA MIKE DANIEL
> @ DANIEL -3.4
> @ MIKE 3.4
N: At midnight the party spilled into the street. Somehow both boys ended up walking TANIA home at the same time.
M: So. You're the piano guy.
D: And you're the boy who waves like he's landing planes.
M: (HAPPY) Thank you.
D: That wasn't a —
M: (HAPPY) Thank you.
{THINKING} T: (HAPPY) This is either the start of a friendship or a war. Possibly both.

== Saturday
> GHOUSE TANIA GRANDMA
> @ TANIA -2.6
> @ GRANDMA 2.6
{DEFAULTCLOTHES} G: Put it on the table, dear. Let me see it.
{SUSPENSESTART} N: GRANDMA turned the key with shaking fingers. The nine notes filled the kitchen. She closed her eyes and hummed the tenth.
G: (SAD) His name was David. He played the piano at the very first winter ball. We were seventeen.
G: He asked me to meet him under the clock at midnight. He said he had something to give me. I waited until they turned the lights off.
G: (SAD) He never came. By the next morning his family was gone, moved to the city. No letter, no goodbye. I married your grandfather, and I was happy. But I always wondered.
T: (SAD) But GRANDMA... the letter. "When you find me." He did write to you.
G: (SURPRISED) TANIA, I have never seen that letter in my life.
{SUSPENSEEND} N: The kitchen clock ticked, loud in the silence. Sixty years of a letter that never arrived.
{SMS} D: Strange question. My grandfather saw MIKE's photo of your music box. He hasn't said a word all evening.
{SMS} D: Then he asked me one thing. He asked: "Is her name Rose?"
{SMS} T: DANIEL. What is your grandfather's name?
{SMS} D: David.

== CHAPTEREND
N: A letter that never arrived, a song in two halves — and across town, an old man asking for Rose. To be continued.
