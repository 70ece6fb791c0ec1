// Rosewood — Chapter 1: "For My Rose"
// Build: python3 tools/story/build_story.py content/stories/src/en/CHAPTER1.story content/stories/en/CHAPTER1.txt

== Start
N: Chapter 1. For My Rose.

== Wake
> ROOM TANIA
N: Rosewood: one clock tower, too many roses, and a girl at the top of the stairs who set three alarms and slept through all of them.
{KNOCKING} N: "TANIA! It's ten past seven!" MUM's voice came through the door. "First day of your final year!"
{THINKING} T: (SURPRISED) Ten past... no. No, no, no.
{SMS} H: Good morning, sleeping beauty. Last first day ever. Dress like it's page one of your life story.
{SMS} T: I have one clean jumper and a dream.
{SMS} H: Then make it a good dream. You have five minutes. I am counting.
{CHANGEROOM} N: Choose your look for the first day.
T: (HAPPY) Okay. The mirror says: acceptable. Possibly even cute.

== Breakfast
> INHOUSE TANIA MUM
> @ TANIA -2.6
> @ MUM 2.6
MU: (HAPPY) Look at you! My baby, in her final year. I'm going to cry into the toast.
T: Please don't cry into the toast. That's my toast.
MU: GRANDMA called. She wants you at the cottage after school. She said it's important, and to bring biscuits.
{THINKING} T: GRANDMA's "important" usually means she has rearranged the spice rack again.
MU: Oh, and MIKE's mum says he grew a whole head over the summer. Try not to stare.
T: (ANGRY) MUM! It's MIKE. He used to eat crayons.
MU: (HAPPY) Only the blue ones. He had taste. Go!

== Yard
> SCHOOLYARD TANIA HELEN
> @ TANIA -3.4
> @ HELEN 3.4
H: (HAPPY) There she is! Turn around. Slowly. ...An eight. With that smile, a nine.
H: I made a list for our final year. One: fall in love. Two: pass maths. The order is important.
T: My list is shorter. Good grades, a place at university, and out of Rosewood.
H: (SAD) That's the saddest list I've ever heard. It doesn't even have a boy in it.
N: Across the yard, a tall boy in a football jacket waved both arms like he was landing a plane.
> @ MIKE 9
> @ MIKE 0 7
M: (HAPPY) TANIA! You're back! Did you miss me? Don't answer that. You did.
T: (SURPRISED) MIKE? Since when are you... up there?
M: Since July. The doctor says my height is finally catching up with my personality.
H: He's been practising that line all week.
M: (SHY) Three days. Be fair. So, how was the city? Did you meet a poet? Please say no to the poet.
T: I shelved books in my aunt's shop. The most exciting man I met was a pigeon who came in every day at noon.
M: (HAPPY) I can beat a pigeon. Lake after school, like old times? I'll lose at stone skimming on purpose.
T: I promised GRANDMA I'd go to the cottage.
M: (HAPPY) Then I'll meet you after. The lake is on the way, if you take the long way. I'm a big fan of the long way.
{SCHOOLRINGING} N: The bell rang across the yard, and three hundred students sighed as one.

== Corridor
> HALL TANIA
> @ TANIA -2.6
N: The corridor smelled of floor polish and fresh panic. TANIA's locker, as always, refused to open on the first try.
> @ DANIEL 9
> @ DANIEL 2.6 12
N: Someone came round the corner at full speed — and a storm of sheet music went everywhere.
D: (SURPRISED) Sorry. Entirely my fault. I was reading and walking. I'm bad at doing both at once.
T: (THINKING) New face. Dark eyes. Paper everywhere. Say something normal.
* Help him gather the music -> HelpMusic
* Tease him about his walking -> TeaseWalk
* Pick up a page and read it -> ReadPage

== HelpMusic
T: Here, I've got the ones by the lockers. Wait... is all of this handwritten?
D: (SHY) It's unfinished. Most of my things are.
T: That sounds either tragic or very mysterious.
D: (HAPPY) I'm going for mysterious. Tragic never photographs well.
-> HallMeet

== TeaseWalk
T: (HAPPY) Reading and walking. Bold. Have you tried doing one at a time, like the rest of us?
D: I tried. Walking alone was boring, and reading alone made me late twice.
D: (HAPPY) So now I do both, and I'm late and covered in paper. That's progress.
-> HallMeet

== ReadPage
T: "Rosewood, left hand only." Is this about our town?
D: (SURPRISED) You read music?
T: I read titles. The little dots are between you and your piano.
D: (HAPPY) Fair. It's about your clock tower. It chimes slightly out of tune. It's been keeping me awake since we moved here.
-> HallMeet

== HallMeet
D: I'm DANIEL, by the way. New. From the city. Currently lost.
T: TANIA. Local. Currently late. Where are you trying to be?
D: Room twelve. History.
T: (HAPPY) Then follow me. I know where the warm radiator is. It's the only real secret this school has.

== History
> CLASSROOM TEACHER
> @ TEACHER 0
> @ TANIA -3.4
TE: (HAPPY) Welcome back, final years. I can see from your faces that the summer was wonderful and that you have forgotten everything.
TE: This term's project: "Rosewood Then and Now". In pairs, you'll find a real object from our town's past and tell its story.
> @ RACHEL 9
> @ RACHEL 3.4 10
R: Will it count for the winter ball? This year is the sixtieth ball. The committee needs historical displays.
R: (HAPPY) I should know. I am the committee. Everyone else just turns up late.
TE: Partners come from a hat, which is fairer than letting you choose and watching friendships end. TANIA... with our new arrival, DANIEL.
R: (SURPRISED) The piano DANIEL? I wanted him for the ball. The committee did. For the music.
R: Try not to lose him in the library, TANIA. Some of us have real plans for him.
T: (THINKING) How do I answer that?
* Smile sweetly -> SweetReply
* Fire back -> FireBack

== SweetReply
T: (HAPPY) Don't worry, RACHEL. I'll return him in perfect condition. Maybe even with a grade.
R: (THINKING) ...Was that a joke? I can never tell with you.
T: That's what makes me charming.
-> Cottage

== FireBack
T: He's a person, RACHEL, not a library book. You could ask him yourself. With words.
R: (ANGRY) I have a clipboard. I don't need words.
TE: (NORMAL) Ladies. Save it for the debate club. Page four, everyone.
-> Cottage

== Cottage
> GHOUSE TANIA GRANDMA
> @ TANIA -2.6
> @ GRANDMA 2.6
G: (HAPPY) There's my favourite granddaughter!
T: I'm your only granddaughter.
G: And you're still winning. Biscuits? Good girl. Sit. Not there, that's the cat's chair. She's asleep, but she has spies.
G: Now. My clock is at Mr. Bell's shop on the high street. He's been mending it since spring. Go and rescue it for me.
G: (THINKING) That clock has been in this kitchen for sixty years. It's the only thing in Rosewood older than me that still works.
G: The winter ball is coming, you know. The sixtieth. I was at the very first one.
T: (SURPRISED) You never told me that.
G: You never asked, dear. Young people think old people were born wearing cardigans.
N: GRANDMA smiled at the window a moment too long, as if someone might walk past it.

== Shop
> ANTIQUE TANIA
N: Mr. Bell's shop was a forest of ticking clocks. "Nearly done," he called from somewhere inside it. "Have a look around. Don't touch the owl."
> ^ 3 3
{SUSPENSESTART} N: On a high shelf behind a stuffed owl, something caught the light: a small wooden box, dark red, with a tiny brass key.
> @ TANIA 3 4
N: She turned the key. A melody came out — slow, sweet, a little sad. Eight notes. Nine. Then it stopped mid-tune, like a sentence nobody finished.
N: Under the velvet lay a letter, yellow with age: "For my Rose. The rest of the song is yours, when you find me. Under the clock, on the night of the winter ball. — D."
{SUSPENSEEND} T: (SURPRISED) Rose...? GRANDMA's name is Rosemary. Everyone used to call her Rose.
N: "That box? Came in with a house clearance," said Mr. Bell. "Ten pounds, and I'll throw in the owl." She took the box and GRANDMA's clock. The owl stayed.
> ^ 0 3

== Lake
> LPARK TANIA MIKE
> @ TANIA -2.6
> @ MIKE 2.6
M: (HAPPY) Look who took the long way. What a coincidence. I was just standing here. For forty minutes.
N: She showed him the box and the letter. MIKE read it twice, his lips moving.
M: (SURPRISED) "Under the clock." The town hall clock! They hold the ball under it. TANIA, this is a sixty-year-old date.
T: And GRANDMA was at the first ball. And today she kept looking at the window like she was waiting for someone.
M: Your grandma had a secret admirer. That's the best news since they put chips on the lunch menu.
M: Anyway. The sun is going down over the lake. It's very pretty. I arranged it personally.
T: (THINKING) The sun, the water, MIKE... and it's getting late.
* Sit on the jetty with MIKE until sunset [15] -> Jetty
* Head home before it gets dark -> HeadHome

== Jetty
> @ TANIA -1.6 3
> @ MIKE 1.6 3
> # 6 2
N: They sat at the end of the jetty, shoes off, feet over the water, the way they used to when they were nine.
M: Remember when you pushed me in? Right here. I was wearing my best dinosaur shirt.
T: You jumped. You wanted to see if dinosaurs could swim.
N: The light turned gold, then pink. Their hands were very close on the warm boards. Neither of them moved away.
M: (SHY) I missed you this summer. Like... a weird amount. I kept turning round to tell you things, and you weren't there.
{THINKING} T: (SHY) When did MIKE stop smelling like crayons and start smelling like cedar?
M: TANIA... I —
N: A duck landed between them with a noise like a trumpet falling downstairs. MIKE laughed so hard he nearly went in again.
M: (HAPPY) Saved by the duck. Come on. I'll walk you home. The short way, this time.
> # 10 2
-> Evening

== HeadHome
T: I'd better go. MUM gets worried, and then she gets creative.
M: Text me when you're home. Not because I worry. Because I'm nosy.
T: (HAPPY) Some things never change.
-> Evening

== Evening
> FROOM1 TANIA
N: Home. The lamps were on, MUM was on the night shift, and the fridge held one sad yoghurt.
{CALL INCOMING} H: Pick up, pick up, pick up. I know you're there, I can hear you thinking.
{CALL} H: Tell me everything about the new boy. JAKE says he plays the piano. JAKE says it like it's a crime.
{CALL} T: His name is DANIEL. He's... dry. Like a biscuit. A good biscuit.
{CALL} H: (SURPRISED) A good biscuit? That's the most romantic thing you've ever said about anyone.
{CALL} T: Also, MIKE walked me home. And I found a sixty-year-old love letter that might be for my grandma.
{CALL} H: ...I'm sorry, what? Don't move. Don't breathe. Tomorrow, before school, you're telling me everything.

== Roofs
> BALCONY TANIA
N: Later, on the balcony, with the roofs dark below and the clock tower lit like a lantern, she wound the little brass key.
{SUSPENSESTART} N: The melody rose into the cold air. Eight notes. Nine. And the box fell silent, exactly where it had before.
{THINKING} T: (SAD) Whoever you were, D., you never finished it.
N: And then — from somewhere across the rooftops, through a window she couldn't see — a piano picked up the tune.
N: It played the tenth note. And the eleventh. And the whole rest of the song, slow and sure, as if it had been waiting sixty years.
{SMS} M: Are you hearing this?? Who plays piano at ten at night?? Is it a ghost? A musical ghost??
{SMS} T: It's the song from the box, MIKE. Someone in Rosewood knows the end of it.
{SMS} M: Okay. I'm officially scared and officially in. Detective partners?
{SUSPENSEEND} N: The last note hung over Rosewood's roofs. Then a window closed somewhere, and the night was still.

== CHAPTEREND
N: "Under the clock, on the night of the winter ball." Sixty years late — and someone is still playing. To be continued.
